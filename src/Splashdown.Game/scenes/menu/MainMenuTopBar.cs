using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Game.Services.Ads.Placements;

namespace Splashdown.Game.Scenes;

/// <summary>
/// The balances along the top right of every menu screen (coins, energy drinks, keys), each with a
/// small video button that pays a little of that currency some time after the video is asked for.
/// </summary>
public static class MainMenuTopBar
{
    public const int SortOrder = 5;
    private const float PillWidth = 200f;
    private const float Gap = 74f;

    public static SceneObject Build(MainMenuSounds sounds)
    {
        var root = UiKit.Canvas("TopBar", SortOrder);
        var coins = root.AddComponent(new TotalCoins());
        float x = -20f;
        coins.totalcoins = UiKit.Balance(root.Transform, "Coins", "coin", UiKit.TopRight, new Vector2(x, 22f), PillWidth);
        Video(root, "GetCoins", x - PillWidth - 8f, sounds.Click(coins.GetCoins));
        x -= PillWidth + Gap + 16f;
        var bottles = root.AddComponent(new Totalbottles());
        bottles.bottles = UiKit.Balance(root.Transform, "Bottles", "bottle", UiKit.TopRight, new Vector2(x, 22f), PillWidth - 40f);
        Video(root, "GetEnergyDrinks", x - PillWidth + 40f - 8f, sounds.Click(coins.GetEnergyDrinks));
        x -= PillWidth - 40f + Gap + 16f;
        var keys = root.AddComponent(new TotalKeys());
        keys.keys = UiKit.Balance(root.Transform, "Keys", "key", UiKit.TopRight, new Vector2(x, 22f), PillWidth - 40f);
        Video(root, "GetKey", x - PillWidth + 40f - 8f, sounds.Click(coins.GetKey));
        return root;
    }

    private static void Video(SceneObject root, string operation, float right, Action press) =>
        UiKit.RoundButton(root.Transform, operation, "video", UiKit.Cherry, UiKit.TopRight, 56f, new Vector2(right, 24f), press);
}
