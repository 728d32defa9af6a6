using System.Diagnostics;
using Splashdown.Desktop.Window;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Scenes;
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

    public static int Run(Runtime runtime, SceneDefinition scene, LaunchOptions options, ScriptRunner? script,
        InputRecorder? recorder, StopSignal stop, TextWriter stderr)
    {
        // the tunes take a tenth of a second each: made while the window opens, not in a first frame
        Splashdown.Game.Content.Sounds.SoundBank.PreloadInBackground();
        WindowHost? window;
        string error;
        try
        {
            window = WindowHost.TryOpen(new WindowOptions(VSync: PlayerSettings.Current.VSync), out error);
        }
        catch (Exception e)
        {
            // A missing or broken native library surfaces as one of several exception types; all
            // of them mean the same to the player.
            window = null;
            error = e.Message;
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
            WindowSettings.PlaceAtOpening(PlayerSettings.Current);
            int code = new WindowLoop(runtime, window, options, script, recorder, stderr).Loop(scene, stop);
            WindowSettings.Save(PlayerSettings.Current, runtime.Store);
            return code;
        }
    }

    private int Loop(SceneDefinition scene, StopSignal stop)
    {
        _runtime.LoadSceneNow(scene);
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
            _runtime.Frame(_window.FrameTime, _draw);
            var settings = PlayerSettings.Current;
            _window.Audio.Play(_runtime.Audio, muted: settings.MuteInBackground && !_runtime.Input.WindowFocused);
            if (frame == 0) LogFirstFrame();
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

    private static void LogFirstFrame()
    {
        var started = Process.GetCurrentProcess().StartTime;
        var ms = (DateTime.Now - started).TotalMilliseconds;
        Log.Info($"First frame drawn {ms:F0} ms after process start");
    }
}
