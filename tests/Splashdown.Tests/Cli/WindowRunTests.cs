using Splashdown.Desktop.Cli;
using Splashdown.Engine.Core;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Store;
using Splashdown.Tests.Desktop;
using Splashdown.Tests.Store;

namespace Splashdown.Tests.Cli;

/// <summary>Runs of the entry point in a window, and what happens where no window can open.</summary>
public sealed class WindowRunTests : IDisposable
{
    private readonly StoreTestFolder _folder = new();
    private readonly StringWriter _err = new();

    public WindowRunTests() => Log.EchoToConsole = false;

    public void Dispose()
    {
        Log.CloseFile();
        _folder.Dispose();
    }

    private static void OneScene(Splashdown.Engine.Runtime runtime) =>
        runtime.Scenes.Add(0, "Empty", () => new SceneObject("Nothing"));

    [DisplayFact]
    public void Screenshots_from_the_script_and_after_the_last_frame_are_saved()
    {
        string script = Path.Combine(_folder.Dir, "s.txt");
        string early = Path.Combine(_folder.Dir, "shots", "early.png");
        string last = Path.Combine(_folder.Dir, "last.png");
        File.WriteAllText(script, $"0 screenshot {early}\n");
        int code = App.Run(["--frames", "5", "--script", script, "--screenshot", last, "--data-dir", _folder.Dir],
            TextWriter.Null, _err, OneScene);
        Assert.True(code == ExitCode.Ok, _err.ToString());
        Assert.True(new FileInfo(early).Length > 0);
        Assert.True(new FileInfo(last).Length > 0);
        // the start-up thread starts the log while the window opens: the window's own lines reach it too
        Assert.Contains("First frame drawn", File.ReadAllText(Path.Combine(_folder.Dir, "Player.log")));
    }

    [DisplayFact]
    public void The_window_opens_twenty_times_in_a_row_on_one_display()
    {
        // Each start leaves the display with no client, the moment a virtual screen resets.
        for (int i = 0; i < 20; i++)
        {
            int code = App.Run(["--frames", "2", "--data-dir", _folder.Dir], TextWriter.Null, _err, OneScene);
            Assert.True(code == ExitCode.Ok, $"start {i + 1}: {_err}");
        }
    }

    [Fact]
    public void Without_a_display_the_run_says_so_and_suggests_headless_without_a_stack_trace()
    {
        int code = WithoutDisplay(() => App.Run(["--frames", "5", "--data-dir", _folder.Dir], TextWriter.Null, _err, OneScene));
        Assert.Equal(ExitCode.Failure, code);
        string message = _err.ToString();
        Assert.StartsWith("splashdown: cannot open a window: ", message);
        Assert.Contains("--headless", message);
        Assert.Contains("xvfb-run", message);
        Assert.DoesNotContain("   at ", message);
    }

    // The first scene is built on a start-up thread while the window opens; what goes wrong there is
    // told as it was when it all ran on the main thread, ahead of the missing window.
    [Theory]
    [InlineData("nosuch", ExitCode.Usage, "splashdown: --scene nosuch: no such scene (scenes: 0 Empty)")]
    [InlineData("0", ExitCode.Failure, "splashdown: stopped by an unexpected fault: InvalidOperationException: scene broke")]
    public void Faults_while_the_window_opens_are_reported_before_the_missing_window(string scene, int expected, string message)
    {
        static void Broken(Splashdown.Engine.Runtime runtime) => throw new InvalidOperationException("scene broke");
        Action<Splashdown.Engine.Runtime> scenes = scene == "0" ? Broken : OneScene;
        int code = WithoutDisplay(() =>
            App.Run(["--frames", "5", "--scene", scene, "--data-dir", _folder.Dir], TextWriter.Null, _err, scenes));
        Assert.Equal(expected, code);
        Assert.StartsWith(message, _err.ToString());
        Assert.DoesNotContain("cannot open a window", _err.ToString());
    }

    // The folder is claimed before the window opens, so a second start on it says only that.
    [Fact]
    public void A_window_run_on_a_folder_in_use_says_so_and_not_that_no_window_opened()
    {
        Assert.True(DataFolderLock.TryAcquire(_folder.Dir, _ => { }, out var running));
        using (running)
        {
            int code = WithoutDisplay(() => App.Run(["--frames", "5", "--data-dir", _folder.Dir], TextWriter.Null, _err, OneScene));
            Assert.Equal(ExitCode.Failure, code);
            Assert.StartsWith("splashdown: the game is already running with the data folder " + _folder.Dir, _err.ToString());
            Assert.DoesNotContain("cannot open a window", _err.ToString());
        }
    }

    private static int WithoutDisplay(Func<int> run)
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        string? wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        try
        {
            Environment.SetEnvironmentVariable("DISPLAY", null);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
            return run();
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);
        }
    }
}
