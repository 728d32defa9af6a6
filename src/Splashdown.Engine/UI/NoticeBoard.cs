namespace Splashdown.Engine.UI;

/// <summary>
/// Notices waiting for the player, oldest first. Anything may post one; the scene that has a notice
/// panel shows them one at a time and dismisses each when the player has read it.
/// </summary>
public sealed class NoticeBoard
{
    private readonly List<Notice> _waiting = new();

    public int Count => _waiting.Count;

    /// <summary>The notice to show now, or null.</summary>
    public Notice? Current => _waiting.Count > 0 ? _waiting[0] : null;

    public void Post(Notice notice) => _waiting.Add(notice);

    /// <summary>The player has read the current notice.</summary>
    public void Dismiss()
    {
        if (_waiting.Count > 0) _waiting.RemoveAt(0);
    }
}
