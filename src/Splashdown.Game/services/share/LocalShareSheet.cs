using Splashdown.Engine.Diagnostics;

namespace Splashdown.Game.Services.Share;

/// <summary>
/// Sharing on the desktop, which has no other apps to hand a picture to: the request is logged and
/// the player is shown where the screenshot was saved, to send it on by hand.
/// </summary>
public sealed class LocalShareSheet : IShareSheet
{
    public bool RunsInEditor => false;

    public void StartActivity(ShareIntent intent)
    {
        string stream = intent.Extra(ShareIntent.EXTRA_STREAM);
        string path = Uri.TryCreate(stream, UriKind.Absolute, out var uri) && uri.IsFile ? uri.LocalPath : stream;
        string text = intent.Extra(ShareIntent.EXTRA_TEXT);
        Log.Info("Share requested: " + path + (text.Length > 0 ? " with the message \"" + text + "\"" : ""));
        ShareNotice.Show("Screenshot saved to " + path);
    }
}
