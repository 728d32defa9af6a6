using Splashdown.Engine;
using Splashdown.Engine.Core;
using Splashdown.Engine.Input;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Scenes;

/// <summary>
/// Shows the runtime's waiting notices one at a time in a modal card with an OK button, once
/// <see cref="WaitWhileShown"/> (a loading screen) has gone. OK, Enter or Esc dismisses the notice
/// for good. Any scene can carry one: <see cref="NoticePanelBuilder"/> makes it.
/// </summary>
public sealed class NoticePanel : Behaviour
{
    public const string OkButtonName = "NoticeOk";

    /// <summary>The dimmed card with its texts; shown while a notice is up.</summary>
    public SceneObject? Panel;
    public UiText? Title;
    public UiText? Message;
    public UiText? Detail;
    /// <summary>Nothing is shown while this is.</summary>
    public SceneObject? WaitWhileShown;

    private Notice? _shown;

    private static NoticeBoard? Board => Runtime.Current?.Notices;

    public override void Update()
    {
        if (_shown != null)
        {
            if (GameInput.WasPressed(Key.Enter) || GameInput.WasPressed(Key.Escape)) Ok();
            return;
        }
        Notice? next = Board?.Current;
        if (next == null || (WaitWhileShown != null && WaitWhileShown.ActiveInHierarchy)) return;
        _shown = next;
        if (Title != null) Title.Text = next.Title;
        if (Message != null) Message.Text = next.Message;
        if (Detail != null) Detail.Text = next.Detail;
        Panel?.SetActive(true);
    }

    /// <summary>The OK button: the player has read the notice.</summary>
    public void Ok()
    {
        if (_shown == null) return;
        if (Board?.Current == _shown) Board.Dismiss();
        _shown = null;
        Panel?.SetActive(false);
    }
}
