using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game.Ride;

namespace Splashdown.Game.Scenes;

/// <summary>
/// The ride's screen: the run's coins, drinks and keys top left with the power-up icons under them,
/// the three hearts top right, and the water drops a bucket leaves over the whole view.
/// </summary>
public sealed class RideHud
{
    public const int DropsSortOrder = 5;
    private const float CounterWidth = 172f;
    private const float Margin = 16f;
    private const float HeartsFromRight = 124f;

    public required UiText CoinCount { get; init; }
    public required UiText DrinkCount { get; init; }
    public required UiText KeyCount { get; init; }
    /// <summary>The heart icons, index 0 first; each sits over an empty heart that shows once it is gone.</summary>
    public required SceneObject[] Hearts { get; init; }
    public required SceneObject MagnetIcon { get; init; }
    public required SceneObject SkateboardIcon { get; init; }
    /// <summary>Its own root over the scene and under the panels, hidden until a bucket tips.</summary>
    public required SceneObject WaterDrops { get; init; }

    /// <summary>The run's coin, drink and key counters along the top left, by object name.</summary>
    public static readonly string[] CounterNames = { "CoinCounter", "BottleCounter", "KeyCounter" };

    public static RideHud Build(LevelSceneContext ctx) => Build(ctx.Canvas.Transform);

    public static RideHud Build(Transform canvas)
    {
        var coins = Counter(canvas, CounterNames[0], "coin", 0);
        var drinks = Counter(canvas, CounterNames[1], "bottle", 1);
        var keys = Counter(canvas, CounterNames[2], "key", 2);

        // Top right, clear of the counters and of the pause button in the corner.
        var heartBar = UiKit.Plate(canvas, "Hearts", UiKit.Pill, UiKit.TopRight, new Vector2(228f, 72f),
            new Vector2(-HeartsFromRight, Margin), 36f);
        heartBar.Outline = new Color32(255, 255, 255, 90);
        heartBar.OutlineWidth = 2f;
        var hearts = new SceneObject[3];
        for (int i = 0; i < hearts.Length; i++)
        {
            var slot = UiKit.Icon(heartBar.Transform, "HeartSlot" + (i + 1), "heart_empty", UiKit.Center,
                new Vector2(60f, 60f), new Vector2((i - 1) * 70f, 0f));
            hearts[i] = UiKit.Icon(slot.Transform, "Heart" + (i + 1), "heart", UiKit.Center, new Vector2(60f, 60f)).SceneObject;
        }

        float powerY = Margin + 72f;
        var magnet = PowerUpIcon(canvas, "MagnetIcon", "magnet", new Vector2(Margin, powerY), new Color32(236, 72, 84));
        var board = PowerUpIcon(canvas, "SkateBoardIcon", "skateboard", new Vector2(Margin + 88f, powerY), new Color32(18, 194, 181));

        var drops = UiKit.Canvas("WaterDrops", DropsSortOrder);
        var image = drops.AddComponent<UiImage>();
        image.Icon = "drops";
        drops.SetActive(false);

        return new RideHud
        {
            CoinCount = coins, DrinkCount = drinks, KeyCount = keys, Hearts = hearts,
            MagnetIcon = magnet, SkateboardIcon = board, WaterDrops = drops,
        };
    }

    private static UiText Counter(Transform canvas, string name, string icon, int slot)
    {
        var value = UiKit.Balance(canvas, name, icon, UiKit.TopLeft,
            new Vector2(Margin + slot * (CounterWidth + 12f), Margin), CounterWidth);
        value.FontSize = 40f;
        value.SceneObject.AddComponent<CounterPunch>();
        return value;
    }

    /// <summary>A round badge with the power-up's icon, shown while the power-up works.</summary>
    private static SceneObject PowerUpIcon(Transform canvas, string name, string icon, Vector2 offset, Color32 ring)
    {
        var badge = UiKit.Plate(canvas, name, UiKit.Pill, UiKit.TopLeft, new Vector2(76f, 76f), offset, 38f);
        badge.Outline = ring;
        badge.OutlineWidth = 4f;
        UiKit.Icon(badge.Transform, "Icon", icon, UiKit.Center, new Vector2(60f, 60f));
        badge.SceneObject.SetActive(false);
        return badge.SceneObject;
    }
}
