using System.Diagnostics;
using Splashdown.Desktop.Window;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Game.Progress.Settings;

namespace Splashdown.Desktop.Cli;

/// <summary>
/// Runs the game in its window at the real frame time. The script's input goes on top of the
/// window's, and screenshots are taken right after the frame they show is drawn. This is the only
/// part of the command line that touches the window, so a headless run never loads the native library.
/// </summary>
internal sealed class WindowLoop
{
    public const string NoDisplayHint =
        "Use --headless to run without a window, or give it a virtual screen: xvfb-run -a splashdown ...";

    private readonly Runtime _runtime;
    private readonly WindowHost _window;
    private readonly LaunchOptions _options;
    private readonly ScriptRunner? _script;
    private readonly InputRecorder? _recorder;
    private readonly TextWriter _stderr;
    private readonly Action _draw;
    private readonly WindowSettings _windowSettings = new();
    private readonly Action _toggleFullScreen = static () => new SettingsChanges().Toggle(SettingKeys.FullScreen);
    private bool _lastFrame;
    private bool _screenshotFailed;

    private WindowLoop(Runtime runtime, WindowHost window, LaunchOptions options, ScriptRunner? script,
        InputRecorder? recorder, TextWriter stderr)
    {
        _recorder = recorder;
        _runtime = runtime;
        _window = window;
        _options = options;
        _script = script;
        _stderr = stderr;
        _draw = DrawFrame; // made once: a method group converted every frame would allocate
    }

    /// <summary>
    /// Opens the window and shows the first scene's first <paramref name="picture"/>, if any, then
    /// takes the game from <paramref name="finishStart"/>, which waits for the start-up work running
    /// meanwhile on another thread (null: it failed with a usage error, already reported), and runs
    /// frames until the end. <paramref name="gameFrameShown"/> is completed once the game's own first
    /// frame is shown.
    /// </summary>
    public static int Run(Func<WindowGame?> finishStart, StartPicture? picture, TaskCompletionSource gameFrameShown,
        LaunchOptions options, StopSignal stop, TextWriter stderr)
    {
        WindowHost? window;
        string error;
        try
        {
            // The player's vsync setting comes with the store, still opening on the start-up thread;
            // the first frame applies it (WindowSettings.Follow), before anything is shown.
            window = WindowHost.TryOpen(new WindowOptions(VSync: false), out error);
        }
        catch (Exception e)
        {
            // A missing or broken native library surfaces as one of several exception types; all
            // of them mean the same to the player.
            window = null;
            error = e.Message;
        }
        StartupTimeline.WindowOpen();
        WindowGame? game;
        try
        {
            // the player sees the menu's loading screen now, not once the game behind it is built
            if (window != null && picture?.Wait() is { } shown)
            {
                window.DrawInterface(shown);
                StartupTimeline.FirstFrameDrawn();
            }
            game = finishStart();
        }
        catch
        {
            window?.Dispose();
            throw;
        }
        if (game == null)
        {
            window?.Dispose();
            return ExitCode.Usage;
        }
        if (window == null)
        {
            Log.Warning("No window: " + error);
            stderr.WriteLine($"splashdown: cannot open a window: {error}");
            stderr.WriteLine(NoDisplayHint);
            return ExitCode.Failure;
        }
        using (window)
        {
            var runtime = game.Runtime;
            WindowSettings.PlaceAtOpening(PlayerSettings.Current);
            int code = new WindowLoop(runtime, window, options, game.Script, game.Recorder, stderr).Loop(stop, gameFrameShown);
            WindowSettings.Save(PlayerSettings.Current, runtime.Store);
            return code;
        }
    }

    /// <summary>Runs frames of the scene loaded during start-up.</summary>
    private int Loop(StopSignal stop, TaskCompletionSource gameFrameShown)
    {
        var sinceStart = Stopwatch.StartNew();
        long frame = 0;
        while (!stop.Requested && !_window.ShouldClose)
        {
            _window.PumpInput(_runtime.Input);
            double now = sinceStart.Elapsed.TotalSeconds;
            if (_recorder != null)
            {
                _recorder.BeginFrame(now);
                _recorder.Device(_runtime.Input);
            }
            if (_script != null)
            {
                _script.BeforeFrame(now, _runtime);
                if (_script.Failure != null)
                {
                    _stderr.WriteLine("splashdown: " + _script.Failure);
                    return ExitCode.ButtonMissing;
                }
            }
            _windowSettings.Follow(PlayerSettings.Current, _runtime.Input.WasPressed(Engine.Input.Key.F11), _toggleFullScreen);
            _lastFrame = frame + 1 >= _options.Frames || _script?.QuitRequested == true;
            int loads = _runtime.SceneLoads;
            _runtime.Frame(_window.FrameTime, _draw);
            if (frame == 0)
            {
                StartupTimeline.GameFrameDrawn(); // shown; the sound card opens next
                gameFrameShown.TrySetResult();
            }
            // The frame ended in a scene load: its drawing is made ready within the load. The start's
            // scene was built while the window opened and its first frame shown at once (the menu's
            // under the loading screen, which hides the world): it is made ready right after.
            if (frame == 0 || _runtime.SceneLoads != loads) _window.Prepare(_runtime);
            var settings = PlayerSettings.Current;
            _window.Audio.Play(_runtime.Audio, muted: settings.MuteInBackground && !_runtime.Input.WindowFocused);
            frame++;
            if (_lastFrame) break;
        }
        if (!_lastFrame && _options.ScreenshotPath != null)
        {
            _stderr.WriteLine($"splashdown: the window closed before the last frame; no screenshot was saved to {_options.ScreenshotPath}");
            return ExitCode.Failure;
        }
        return _screenshotFailed ? ExitCode.Failure : ExitCode.Ok;
    }

    private void DrawFrame()
    {
        _window.Draw(_runtime);
        if (_script != null && _script.DueScreenshots.Count > 0)
        {
            foreach (string path in _script.DueScreenshots) SaveScreenshot(path);
            _script.ClearDueScreenshots();
        }
        if (_lastFrame && _options.ScreenshotPath != null) SaveScreenshot(_options.ScreenshotPath);
    }

    private void SaveScreenshot(string path)
    {
        string full = Path.GetFullPath(path);
        try
        {
            if (Path.GetDirectoryName(full) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
            File.Delete(full); // so a stale picture is never taken for this run's
            _window.SaveScreenshot(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Screenshot {full}: {e.Message}");
        }
        if (File.Exists(full))
        {
            Log.Info("Screenshot saved to " + full);
            return;
        }
        _screenshotFailed = true;
        _stderr.WriteLine($"splashdown: the screenshot could not be saved to {full}");
    }
}
