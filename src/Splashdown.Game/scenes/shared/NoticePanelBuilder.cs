using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Scenes;

/// <summary>Builds the notice card: a dim over the scene, a white card with a ribbon title, the message, the path in a well, and OK.</summary>
public static class NoticePanelBuilder
{
    public const string ObjectName = "Notices";
    /// <summary>Over the menu's panels, banners and loading screen; under shares and ads.</summary>
    public const int SortOrder = 60;

    /// <param name="waitWhileShown">A screen that must be gone first (the loading panel).</param>
    /// <param name="press">Wraps the OK press (the menu puts its click in front).</param>
    public static NoticePanel Build(SceneObject? waitWhileShown = null, Func<Action, Action>? press = null)
    {
        // The behaviour sits apart from the card, so it keeps watching while the card is hidden.
        var holder = new SceneObject(ObjectName);
        var panel = UiKit.Overlay("NoticePanel", SortOrder);
        var card = UiKit.CardBox(panel.Transform, "Card", new Vector2(860f, 470f), UiKit.Center, new Vector2(0f, 10f));
        var title = UiKit.Ribbon(card.Transform, "", UiKit.Cherry, 520f);
        UiKit.Icon(card.Transform, "Icon", "info", UiKit.Top, new Vector2(60f, 60f), new Vector2(0f, 62f), UiKit.Cherry);
        var message = UiKit.Label(card.Transform, "Message", "", 28f, UiKit.Top, new Vector2(780f, 130f),
            new Vector2(0f, 130f), UiKit.Ink);
        var well = UiKit.Plate(card.Transform, "Where", UiKit.Well, UiKit.Top, new Vector2(780f, 64f), new Vector2(0f, 272f), 16f);
        var detail = UiKit.Label(well.Transform, "Path", "", 22f, UiKit.Center, new Vector2(750f, 52f),
            color: UiKit.SoftInk, bold: true);

        var notices = holder.AddComponent(new NoticePanel
        {
            Panel = panel, Title = title, Message = message, Detail = detail, WaitWhileShown = waitWhileShown,
        });
        Action ok = notices.Ok;
        UiKit.Button(card.Transform, NoticePanel.OkButtonName, "OK", "check", UiKit.Leaf, UiKit.Bottom,
            new Vector2(260f, 84f), new Vector2(0f, -28f), press?.Invoke(ok) ?? ok, 34f);
        panel.SetActive(false);
        return notices;
    }
}
