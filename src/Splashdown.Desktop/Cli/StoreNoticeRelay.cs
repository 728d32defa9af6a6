using Splashdown.Engine.Store;
using Splashdown.Engine.UI;

namespace Splashdown.Desktop.Cli;

/// <summary>
/// Passes what the store has to tell the player on: to the notice board, which the menu shows in
/// the window, and, in a run without a window, to the error stream where someone can read it.
/// </summary>
internal static class StoreNoticeRelay
{
    public static Action<StoreNotice> To(NoticeBoard board, TextWriter? stderr) => notice =>
    {
        board.Post(new Notice(notice.Title, notice.Message, notice.FilePath));
        stderr?.WriteLine("splashdown: " + notice);
    };
}
