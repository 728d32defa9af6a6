using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Timing;
using Splashdown.Engine.UI;
using Splashdown.Game.Scenes;

namespace Splashdown.Game.Services.Share;

/// <summary>
/// A short line across the top of the window telling the player where a screenshot went. It
/// counts real time, so a paused game does not keep it up forever; a new share replaces it.
/// </summary>
public sealed class ShareNotice : Behaviour
{
    public const string ObjectName = "ShareNotice";
    public const float ShownSeconds = 5f;
    public const int SortOrder = 90; // over the game's panels, under ads

    public UiText? Line;
    private float _left = ShownSeconds;

    public static ShareNotice? Show(string text)
    {
        var runtime = Runtime.Current;
        if (runtime == null) return null;
        var notice = runtime.FindByName(ObjectName)?.GetComponent<ShareNotice>();
        if (notice == null || notice.IsDestroyed) notice = Build();
        if (notice.Line != null) notice.Line.Text = text;
        notice._left = ShownSeconds;
        return notice;
    }

    private static ShareNotice Build()
    {
        var root = UiKit.Canvas(ObjectName, SortOrder);
        var plate = UiKit.Plate(root.Transform, "Plate", UiKit.Pill, UiKit.Top, new Vector2(1100f, 64f),
            new Vector2(0f, 18f), 24f);
        plate.Outline = new Color32(255, 255, 255, 120);
        plate.OutlineWidth = 2f;
        var line = UiKit.Label(plate.Transform, "Text", "", 26f, UiKit.Center, new Vector2(1070f, 56f),
            color: Color32.White, bold: true);
        return root.AddComponent(new ShareNotice { Line = line });
    }

    public override void Update()
    {
        _left -= GameTime.UnscaledDeltaTime;
        if (_left <= 0f) SceneObject.Destroy();
    }
}
