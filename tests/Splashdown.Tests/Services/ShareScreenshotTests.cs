/*
 * Presses a share button in a headless scene and follows the share to its end: the button image is
 * hidden, the next frame takes the shot, a PNG is written to the data folder and an intent goes to
 * the share sheet. Build makes the scene and installs doubles for the capture and the sheet, and a
 * test may swap or set up these before it presses. The test bed's clock stands still, which makes
 * the file name predictable. Further tests call the address and file name helpers directly and
 * check which screen capture is chosen. ReadPng decodes the written file so that its pixels can be
 * compared.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Splashdown.Engine;
using Splashdown.Engine.Core;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.UI;
using Splashdown.Game.Services.Share;
using Splashdown.Game.Services.Share.Scripted;

namespace Splashdown.Tests.Services;

public class ShareScreenshotTests
{
    /// <summary>
    /// Build fills the fields, so none of them may be read before it returns. Share and Image are
    /// set inside the scene's build action, which Load runs at once.
    /// </summary>
    private sealed class Rig
    {
        public ShareScreenshot Share = null!;
        public UiImage Image = null!;
        public ScriptedShare Doubles = null!;
        public string ExpectedPath = "";
    }

    private static Rig Build(ServicesTestBed bed, string? message = "Slide with me!")
    {
        var rig = new Rig();
        bed.Load(0, () =>
        {
            var button = new SceneObject("ButtonShare");
            button.AddComponent<UiRect>();
            rig.Image = button.AddComponent<UiImage>();
            // The image and the message are set before the component joins the object, so it has
            // both from its first moment there.
            rig.Share = button.AddComponent(new ShareScreenshot { buttonShare = rig.Image, mensaje = message });
        });
        bed.RunFrames(1);
        // The doubles go in after the component has started. This works only while the component
        // looks up the capture and the sheet during a share and does not keep them from its start.
        rig.Doubles = new ScriptedShare().Install();
        // The name comes from the test bed's fixed clock, so each share within a test aims at this
        // same path.
        rig.ExpectedPath = Path.Combine(bed.DataDir, "2026-12-23-100000.png");
        return rig;
    }

    [Fact]
    public void A_press_writes_the_screen_as_a_PNG_in_the_data_folder_and_hands_it_over()
    {
        using var bed = new ServicesTestBed();
        var rig = Build(bed);
        rig.Share.ButtonShare();
        // The press only starts the share; the shot, the file and the hand-over happen in the
        // frame that follows.
        bed.RunFrames(1);

        var intent = Assert.Single(rig.Doubles.Sheet.Intents);
        Assert.Equal(ShareIntent.ACTION_SEND, intent.Action);
        Assert.Equal(new Uri(rig.ExpectedPath).AbsoluteUri, intent.Extra(ShareIntent.EXTRA_STREAM));
        Assert.Equal("Slide with me!", intent.Extra(ShareIntent.EXTRA_TEXT));
        Assert.Equal("SUBJECT", intent.Extra(ShareIntent.EXTRA_SUBJECT));
        Assert.Equal("image/png", intent.Type);

        var (width, height, rows) = ReadPng(File.ReadAllBytes(rig.ExpectedPath));
        Assert.Equal((1280, 720), (width, height));
        // the scripted screen: red = row, green = column, blue = 200
        Assert.Equal(new byte[] { 7, 5, 200 }, rows[7].AsSpan(5 * 3, 3).ToArray());
        // Pixel 255 of the top row starts at byte 765 and has the largest column number that fits
        // in a byte. Together with row 7, column 5 it shows that rows run from the top and that
        // the axes are not swapped.
        Assert.Equal(new byte[] { 0, 255, 200 }, rows[0].AsSpan(255 * 3, 3).ToArray());
    }

    [Fact]
    public void The_button_image_is_hidden_for_the_shot_and_shown_again_after()
    {
        using var bed = new ServicesTestBed();
        var rig = Build(bed);
        // Starts as null because Assert.False also fails on null, so a shot that never happened
        // cannot pass for one with the button hidden.
        bool? shownDuringShot = null;
        rig.Doubles.Capture.OnCapture = () => shownDuringShot = rig.Image.Enabled;
        rig.Share.ButtonShare();
        // The image is already off when the press returns, before any frame has run, so the frame
        // that is captured does not contain it.
        Assert.False(rig.Image.Enabled);
        bed.RunFrames(1);
        Assert.False(shownDuringShot);
        Assert.True(rig.Image.Enabled);
        Assert.False(rig.Share.IsProcessing);
    }

    [Fact]
    public void Presses_while_a_share_is_under_way_start_nothing_more()
    {
        using var bed = new ServicesTestBed();
        var rig = Build(bed);
        rig.Share.ButtonShare();
        // No frame has run since the first press, so that share is still waiting for its shot and
        // this press must be dropped.
        rig.Share.ButtonShare();
        bed.RunFrames(1);
        Assert.Equal(1, rig.Doubles.Capture.Captures);
        Assert.Single(rig.Doubles.Sheet.Intents);
    }

    [Fact]
    public void Two_shares_in_one_second_write_one_file_the_second_replacing_the_first()
    {
        using var bed = new ServicesTestBed();
        var rig = Build(bed);
        rig.Share.ButtonShare();
        bed.RunFrames(1);
        // Spoils the first file so that the second share has to write it again. Without this, a
        // share that skipped an existing file would go unnoticed.
        File.WriteAllText(rig.ExpectedPath, "stale");
        rig.Share.ButtonShare();
        bed.RunFrames(1);
        Assert.Equal(2, rig.Doubles.Sheet.Intents.Count);
        Assert.Single(Directory.GetFiles(bed.DataDir, "*.png"));
        // 0x89 is the first byte of the PNG signature, whereas the spoiled text begins with an
        // "s".
        Assert.Equal(0x89, File.ReadAllBytes(rig.ExpectedPath)[0]);
    }

    [Fact]
    public void No_message_sends_empty_text()
    {
        using var bed = new ServicesTestBed();
        var rig = Build(bed, message: null);
        rig.Share.ButtonShare();
        bed.RunFrames(1);
        // The extra is present and empty; a null message does not leave it out.
        Assert.Equal("", Assert.Single(rig.Doubles.Sheet.Intents).Extra(ShareIntent.EXTRA_TEXT));
    }

    [Fact]
    public void Inside_a_development_tool_the_file_is_written_but_nothing_is_shared()
    {
        using var bed = new ServicesTestBed();
        var rig = Build(bed);
        rig.Doubles.Sheet.RunsInEditor = true;
        rig.Share.ButtonShare();
        bed.RunFrames(1);
        // The file is written whether or not a share follows, so the editor case skips only the
        // hand-over.
        Assert.True(File.Exists(rig.ExpectedPath));
        Assert.Empty(rig.Doubles.Sheet.Intents);
    }

    [Fact]
    public void A_failed_share_is_logged_and_the_button_works_again()
    {
        using var bed = new ServicesTestBed();
        var rig = Build(bed);
        // Only the next share fails, which lets the second press below go through with the same
        // double.
        rig.Doubles.Sheet.FailNext = true;
        rig.Share.ButtonShare();
        bed.RunFrames(1);
        Assert.True(Log.Contains("Screenshot share failed: InvalidOperationException: no app accepts the share"));
        Assert.True(rig.Image.Enabled);

        rig.Share.ButtonShare();
        bed.RunFrames(1);
        // The failed attempt left no intent behind, so the single one belongs to the second press.
        Assert.Single(rig.Doubles.Sheet.Intents);
    }

    [Fact]
    public void Hiding_the_button_mid_share_leaves_it_usable()
    {
        using var bed = new ServicesTestBed();
        var rig = Build(bed);
        rig.Share.ButtonShare();
        // Switches the object off between the press and its frame. The share never reaches the
        // capture, so the image and the processing flag must be restored by some way other than
        // its normal end; otherwise the button would stay hidden and ignore presses.
        rig.Share.SceneObject.SetActive(false);
        bed.RunFrames(1);
        Assert.Equal(0, rig.Doubles.Capture.Captures);
        Assert.True(rig.Image.Enabled);
        Assert.False(rig.Share.IsProcessing);

        rig.Share.SceneObject.SetActive(true);
        bed.RunFrames(1);
        rig.Share.ButtonShare();
        bed.RunFrames(1);
        Assert.Single(rig.Doubles.Sheet.Intents);
    }

    [Fact]
    public void The_local_sheet_logs_the_request_and_shows_where_the_file_went()
    {
        using var bed = new ServicesTestBed();
        var rig = Build(bed);
        // Replaces only the sheet; the capture is still the scripted one that Build installed.
        ShareServices.Sheet = new LocalShareSheet();
        rig.Share.ButtonShare();
        bed.RunFrames(2);
        Assert.True(Log.Contains("Share requested: " + rig.ExpectedPath + " with the message \"Slide with me!\""));
        var notice = bed.Runtime.FindByName(ShareNotice.ObjectName)!.GetComponent<ShareNotice>()!;
        Assert.Equal("Screenshot saved to " + rig.ExpectedPath, notice.Line!.Text);
        // Turns the notice's time into frames at 60 a second. The two extra frames make up for the
        // cast, which rounds down, and take the run past the end.
        bed.RunFrames((int)(ShareNotice.ShownSeconds * 60) + 2);
        Assert.Null(bed.Runtime.FindByName(ShareNotice.ObjectName));
    }

    [Theory]
    [InlineData("share dir #%41")]
    [InlineData("100% fun?")]
    [InlineData("naïve ü")]
    public void A_data_folder_with_address_characters_in_its_name_is_shared_and_shown_as_itself(string folder)
    {
        using var bed = new ServicesTestBed(folderName: folder);
        var rig = Build(bed);
        rig.Share.ButtonShare();
        bed.RunFrames(1);

        var intent = Assert.Single(rig.Doubles.Sheet.Intents);
        // In an address "#" starts the fragment, "?" starts the query and "%41" means "A". Left
        // unescaped, the first folder would lose all that follows its "#"; escaped, LocalPath
        // gives back the exact path.
        var address = new Uri(intent.Extra(ShareIntent.EXTRA_STREAM));
        Assert.True(address.IsFile);
        Assert.Equal(rig.ExpectedPath, address.LocalPath);
        Assert.True(File.Exists(address.LocalPath));

        // The scripted sheet shows no notice, so the same intent is passed to the local one, which
        // has to turn the address back into a plain path.
        new LocalShareSheet().StartActivity(intent);
        var notice = bed.Runtime.FindByName(ShareNotice.ObjectName)!.GetComponent<ShareNotice>()!;
        Assert.Equal("Screenshot saved to " + rig.ExpectedPath, notice.Line!.Text);
    }

    [Fact]
    public void The_file_address_escapes_each_name_of_the_path_on_its_own()
    {
        if (OperatingSystem.IsWindows()) return; // the path below is a Unix one
        // Slashes stay as separators because the names are escaped one by one. In "#%41" the "#"
        // becomes %23 and the "%" becomes %25, giving %23%2541, so the existing "%41" is not taken
        // for an escape.
        Assert.Equal("file:///tmp/a%20b/%23%2541/x%3F.png", ShareScreenshot.FileUri("/tmp/a b/#%41/x?.png"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("relative/folder")]
    public void A_screenshot_never_goes_anywhere_but_an_absolute_data_folder(string folder)
    {
        // A blank or relative folder is refused with an exception, as it would otherwise depend on
        // the current directory of the process.
        Assert.Throws<InvalidOperationException>(() => ShareFileName.PathIn(folder, DateTime.Now));
    }

    [Fact]
    public void The_file_name_is_the_local_time_of_the_capture_inside_the_data_folder()
    {
        var at = new DateTime(2026, 1, 2, 3, 4, 5);
        // Parts are padded to two digits and the time has no colons, which Windows does not allow
        // in file names: 3:04:05 becomes 030405.
        Assert.Equal("2026-01-02-030405.png", ShareFileName.For(at));
        string root = Path.GetTempPath();
        // The folder "a/../b/" is reduced to "b", and its trailing separator does not produce a
        // second one.
        Assert.Equal(Path.Combine(root, "b", "2026-01-02-030405.png"),
            ShareFileName.PathIn(Path.Combine(root, "a", "..", "b") + Path.DirectorySeparatorChar, at));
    }

    /// <summary>
    /// Here a run counts as windowed when the runtime is given a platform at all, so the members
    /// need no real behaviour.
    /// </summary>
    private sealed class WindowedPlatform : IPlatformServices
    {
        public bool ScreenMaySleep { get; set; } = true;
        public bool OpenUrl(string url) => false;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_run_with_a_window_reads_the_host_screen(bool windowed)
    {
        // HostScreenCapture is static and outlives the test bed, so it is put back in the finally
        // block even when an assertion fails.
        var hostBefore = ShareServices.HostScreenCapture;
        try
        {
            using var bed = new ServicesTestBed(windowed ? new WindowedPlatform() : null);
            var host = new ScriptedScreenCapture();
            ShareServices.HostScreenCapture = host;
            // Reset comes after the host capture is set, so that Capture is chosen afresh with it
            // on offer. Without a platform the blank capture must win even then.
            ShareServices.Reset();
            if (windowed) Assert.Same(host, ShareServices.Capture);
            else Assert.IsType<BlankScreenCapture>(ShareServices.Capture);
        }
        finally
        {
            ShareServices.HostScreenCapture = hostBefore;
        }
    }

    /// <summary>Reads back an 8-bit RGB PNG written without filters: its size and its rows of pixels.</summary>
    private static (int Width, int Height, byte[][] Rows) ReadPng(byte[] file)
    {
        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, file[..8]);
        int at = 8, width = 0, height = 0;
        // Collects the IDAT bodies in order, since a PNG may split its one compressed stream over
        // several chunks.
        var data = new MemoryStream();
        while (at < file.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var body = file.AsSpan(at + 8, length);
            // The header body holds the width at byte 0, the height at 4, the bit depth at 8 and
            // the colour type at 9, with numbers in big-endian order.
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                Assert.Equal(8, body[8]);  // bits per channel
                Assert.Equal(2, body[9]);  // RGB, no alpha
            }
            else if (type == "IDAT") data.Write(body);
            // A chunk has 12 bytes around its body: 4 for the length, 4 for the type and 4 for the
            // checksum, which is skipped unchecked. The closing IEND chunk has an empty body, so
            // this step lands on the end of the file and ends the loop.
            at += 12 + length;
        }
        data.Position = 0;
        using var zlib = new ZLibStream(data, CompressionMode.Decompress);
        var rows = new byte[height][];
        for (int y = 0; y < height; y++)
        {
            // Each row starts with a filter byte. Zero means no filter, so the bytes after it are
            // plain pixels, three to a pixel: 3840 for a width of 1280.
            Assert.Equal(0, zlib.ReadByte());
            rows[y] = new byte[width * 3];
            zlib.ReadExactly(rows[y]);
        }
        // The stream must end with the last row; further data would mean that the size in the
        // header is wrong.
        Assert.Equal(-1, zlib.ReadByte());
        return (width, height, rows);
    }
}
