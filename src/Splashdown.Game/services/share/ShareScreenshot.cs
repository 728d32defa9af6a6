using System.Collections;
using Splashdown.Engine;
using Splashdown.Engine.Core;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Input;
using Splashdown.Engine.Timing;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Services.Share;

/// <summary>
/// The share button's behaviour: takes a screenshot once the frame is drawn, stores it as a PNG in
/// the data folder and hands it with <see cref="mensaje"/> to the share sheet. The button's image is
/// hidden for the shot, and one share runs at a time.
/// </summary>
public sealed class ShareScreenshot : Behaviour
{
    public const string Subject = "SUBJECT";
    public const string PictureType = "image/png";

    public UiImage? buttonShare;
    public string? mensaje;

    private bool isProcessing;

    /// <summary>A share is under way; further presses start nothing.</summary>
    public bool IsProcessing => isProcessing;

    public void ButtonShare()
    {
        if (buttonShare != null) buttonShare.Enabled = false;
        if (!isProcessing) StartRoutine(ShareScreenshotOK());
    }

    private IEnumerator ShareScreenshotOK()
    {
        isProcessing = true;
        yield return WaitForEndOfFrame.Instance;
        try
        {
            string path = SaveScreenshot();
            HandOver(path);
        }
        catch (Exception ex)
        {
            // Nothing of a failed share is shown to the player; the button simply works again.
            Log.Info("Screenshot share failed: " + ex.GetType().Name + ": " + ex.Message);
        }
        finally
        {
            Finish();
        }
    }

    private static string SaveScreenshot()
    {
        int width = Screen.Width, height = Screen.Height;
        byte[] rgb = ShareServices.Capture.ReadScreenRgb(width, height);
        byte[] png = PngEncoder.EncodeRgb(width, height, rgb);
        string path = ShareFileName.PathIn(Platform.DataPath, Runtime.Current!.LocalClock.Now);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, png);
        return path;
    }

    private void HandOver(string path)
    {
        var sheet = ShareServices.Sheet;
        if (sheet.RunsInEditor) return;
        var intent = new ShareIntent()
            .SetAction(ShareIntent.ACTION_SEND)
            .PutExtra(ShareIntent.EXTRA_STREAM, FileUri(path))
            .PutExtra(ShareIntent.EXTRA_TEXT, mensaje ?? "")
            .PutExtra(ShareIntent.EXTRA_SUBJECT, Subject)
            .SetType(PictureType);
        sheet.StartActivity(intent);
    }

    /// <summary>
    /// The "file://" address of <paramref name="path"/>, every name in it escaped on its own, so a
    /// space, '#' or '%' in a folder's name stays that name: parsing the path as an address instead
    /// would read "%41" in a folder name as an escaped "A".
    /// </summary>
    public static string FileUri(string path)
    {
        string full = Path.GetFullPath(path).Replace(Path.DirectorySeparatorChar, '/');
        string[] names = full.Split('/');
        for (int i = 0; i < names.Length; i++)
            if (!(i == 0 && IsDrive(names[i]))) names[i] = Uri.EscapeDataString(names[i]);
        string escaped = string.Join('/', names);
        // "/home/x" and "//server/share" already lead with slashes; "C:/x" needs the third.
        return "file:" + (escaped.StartsWith("//", StringComparison.Ordinal) ? "" : escaped.StartsWith('/') ? "//" : "///") + escaped;
    }

    private static bool IsDrive(string name) => name.Length == 2 && name[1] == ':' && char.IsAsciiLetter(name[0]);

    private void Finish()
    {
        isProcessing = false;
        if (buttonShare != null) buttonShare.Enabled = true;
    }

    // Hiding the button's panel stops the routine mid-share; without this the button would stay
    // hidden and refuse every later press.
    public override void OnDisable()
    {
        if (isProcessing) Finish();
    }
}
