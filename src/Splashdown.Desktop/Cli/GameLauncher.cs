using System.Runtime.CompilerServices;
using Splashdown.Desktop.Services;
using Splashdown.Engine;
using Splashdown.Engine.Core;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Store;
using Splashdown.Engine.UI;
using Splashdown.Game.Services.Ads;

namespace Splashdown.Desktop.Cli;

/// <summary>
/// Starts a run: reads the script, opens the data folder, the log and the store, makes the runtime,
/// picks the start scene and hands over to the headless or window loop. Whatever way the run ends,
/// the store dump is written and the store closed.
/// </summary>
internal static class GameLauncher
{
    public static int Run(LaunchOptions options, TextWriter stderr, Action<Runtime> registerScenes,
        Func<SceneObject>? firstPicture = null)
    {
        List<ScriptStep>? steps = null;
        var header = ScriptHeader.None;
        if (options.ScriptPath != null && !TryReadScript(options.ScriptPath, stderr, out steps, out header))
            return ExitCode.Usage;

        string dataDir = DataFolder.Resolve(options.DataDir);
        try
        {
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            stderr.WriteLine($"splashdown: cannot create the data folder {dataDir}: {e.Message}");
            return ExitCode.Failure;
        }

        string? lockWarning = null;
        if (!DataFolderLock.TryAcquire(dataDir, w => lockWarning = w, out DataFolderLock folderLock))
        {
            stderr.WriteLine("splashdown: " + DataFolderLock.InUseMessage(dataDir));
            return ExitCode.Failure;
        }
        using var heldFolder = folderLock;

        // The folder is this run's now. A window run starts its log and catches Ctrl+C on its start-up
        // thread while the window opens: nothing before that writes to the folder or runs a frame.
        if (options.Headless) StartLog(dataDir, lockWarning);
        using var stop = new StopSignal(listen: options.Headless);
        var notices = new NoticeBoard();
        var made = new MadeGame();
        int code;
        try
        {
            // Headless runs must repeat exactly, so their simulated networks count frames, not seconds.
            var adWorker = options.Headless ? new FrameAdWorker() : null;
            var start = new StartRequest(options, header, dataDir, lockWarning, notices, registerScenes, firstPicture, stderr);
            code = options.Headless
                ? RunHeadless(made, start, steps, adWorker, stop)
                : RunInWindow(made, start, steps, stop);
        }
        catch (Exception e)
        {
            Log.Error($"Stopped by an unexpected fault: {e}");
            stderr.WriteLine($"splashdown: stopped by an unexpected fault: {e.GetType().Name}: {e.Message} (details in {Path.Combine(dataDir, "Player.log")})");
            code = ExitCode.Failure;
        }
        finally
        {
            // Destroying the scene may still save progress, so the dump comes after it.
            made.Runtime?.Dispose();
        }

        var recorder = made.Recorder;
        if (recorder != null && !TryWriteRecording(recorder, options.RecordPath!, stderr) && code == ExitCode.Ok)
            code = ExitCode.Failure;
        if (made.Store is { } store)
        {
            if (options.DumpStorePath != null && !TryDump(store, options.DumpStorePath, stderr) && code == ExitCode.Ok)
                code = ExitCode.Failure;
            store.Dispose();
        }
        Log.Info($"Run ended (exit code {code})");
        Log.CloseFile();
        return code;
    }

    /// <summary>What a run is started from.</summary>
    private sealed record StartRequest(LaunchOptions Options, ScriptHeader Header, string DataDir, string? LockWarning, NoticeBoard Notices,
        Action<Runtime> RegisterScenes, Func<SceneObject>? FirstPicture, TextWriter Stderr);

    private static void StartLog(string dataDir, string? lockWarning)
    {
        Log.OpenFile(dataDir);
        if (lockWarning != null) Log.Warning(lockWarning);
    }

    /// <summary>What <see cref="MakeGame"/> has made so far, so whatever it got to is closed again.</summary>
    private sealed class MadeGame
    {
        public SqliteSettingsStore? Store;
        public Runtime? Runtime;
        public InputRecorder? Recorder;
        public SceneDefinition? Scene;
        public string SceneError = "";
    }

    /// <summary>The game's statics as at a fresh start, then the store, the runtime and its scenes, the player's settings applied. Touches no window.</summary>
    private static void MakeGame(MadeGame made, StartRequest start, FrameAdWorker? adWorker = null)
    {
        var options = start.Options;
        Splashdown.Game.GameStatics.ResetAll();
        AdFill.Apply(options.AdFill);
        if (adWorker != null) AdNetworkSet.Provider = () => SimulatedAdNetworks.Create(worker: adWorker);
        var store = made.Store = SettingsStoreFactory.OpenInDataFolder(start.DataDir, Log.Warning,
            StoreNoticeRelay.To(start.Notices, options.Headless ? start.Stderr : null));
        int seed = options.Seed ?? start.Header.Seed ?? GameRandom.PickSeed();
        Log.Info("Random seed: " + seed.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var runtime = made.Runtime = new Runtime(new RuntimeOptions
        {
            Store = store,
            Notices = start.Notices,
            DataDir = start.DataDir,
            Seed = seed,
            LocalClock = new SystemLocalClock(),
            // A headless run is for tests and tools: it must never start a browser.
            Platform = options.Headless ? new NullPlatformServices() : new DesktopPlatformServices(),
        });
        // The calendar is an input too: a headless run's day starts at midnight (or where the
        // script's clock comment says) and moves only with its frames.
        var clockStart = start.Header.ClockStart ?? (options.Headless ? DateTime.Today : DateTime.Now);
        if (options.Headless) runtime.LocalClock = new SteppedLocalClock(clockStart, runtime.Clock);
        if (options.RecordPath != null)
        {
            var rec = made.Recorder = new InputRecorder(RecordingHeader.Lines(options, seed, clockStart));
            runtime.Ui.Pressed += button => rec.Pressed(button.SceneObject.Name);
        }
        start.RegisterScenes(runtime);
        Splashdown.Game.GameStartup.Prepare(runtime);
        string wanted = options.Scene ?? "0";
        made.Scene = runtime.Scenes.Resolve(wanted);
        if (made.Scene == null)
            made.SceneError = $"splashdown: --scene {wanted}: no such scene (scenes: {SceneList(runtime.Scenes)})";
    }

    private static int RunHeadless(MadeGame made, StartRequest start, List<ScriptStep>? steps, FrameAdWorker? adWorker,
        StopSignal stop)
    {
        MakeGame(made, start, adWorker);
        if (made.Scene == null)
        {
            start.Stderr.WriteLine(made.SceneError);
            return ExitCode.Usage;
        }
        var script = MakeScript(steps, hasWindow: false, made.Recorder, start.Stderr);
        return HeadlessLoop.Run(made.Runtime!, made.Scene, start.Options, script, new FrameHooks(adWorker, made.Recorder),
            stop, start.Stderr);
    }

    // Kept apart so the headless path never even compiles a call into the window code.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int RunInWindow(MadeGame made, StartRequest start, List<ScriptStep>? steps, StopSignal stop)
    {
        // the first scene's first picture, when the run starts in it (not in a scene asked for)
        var picture = start.FirstPicture != null && start.Options.Scene == null ? new StartPicture(start.FirstPicture) : null;
        // The tunes take a tenth of a second each: the menu's is made while the window opens, not in
        // its first frame, and the rest once that frame is shown.
        var gameFrameShown = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var making = WhileWindowOpens.Start(() =>
        {
            StartLog(start.DataDir, start.LockWarning);
            stop.Listen();
            picture?.Make();
            Splashdown.Game.Content.Sounds.SoundBank.PreloadInBackground(gameFrameShown.Task);
            MakeGame(made, start);
            if (made.Scene != null) made.Runtime!.LoadSceneNow(made.Scene);
            StartupTimeline.GameBuilt();
        });
        try
        {
            return WindowLoop.Run(() =>
            {
                making.Finish();
                if (made.Scene == null)
                {
                    start.Stderr.WriteLine(made.SceneError);
                    return null;
                }
                return new WindowGame(made.Runtime!, MakeScript(steps, hasWindow: true, made.Recorder, start.Stderr), made.Recorder);
            }, picture, gameFrameShown, start.Options, stop, start.Stderr);
        }
        finally
        {
            making.Wait(); // the runtime is closed after this returns, never while it is still being built
        }
    }

    private static ScriptRunner? MakeScript(List<ScriptStep>? steps, bool hasWindow, InputRecorder? recorder, TextWriter stderr)
    {
        if (steps == null) return null;
        var script = new ScriptRunner(steps, hasWindow, stderr);
        if (recorder != null) script.Applied = recorder.Applied;
        return script;
    }

    private static string SceneList(SceneRegistry scenes)
    {
        var names = new List<string>();
        foreach (var s in scenes.Scenes) names.Add($"{s.BuildIndex} {s.Name}");
        return names.Count == 0 ? "none registered" : string.Join(", ", names);
    }

    private static bool TryReadScript(string path, TextWriter stderr, out List<ScriptStep> steps, out ScriptHeader header)
    {
        steps = new List<ScriptStep>();
        header = ScriptHeader.None;
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            stderr.WriteLine($"splashdown: --script {path}: cannot read it: {e.Message}");
            return false;
        }
        if (ScriptParser.TryParse(text, out steps, out header, out string error)) return true;
        stderr.WriteLine($"splashdown: script {path} {error}");
        return false;
    }

    private static bool TryWriteRecording(InputRecorder recorder, string path, TextWriter stderr)
    {
        try
        {
            string full = Path.GetFullPath(path);
            if (Path.GetDirectoryName(full) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
            File.WriteAllText(full, recorder.Finish());
            Log.Info("Input recorded to " + full);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            stderr.WriteLine($"splashdown: --record {path}: cannot write it: {e.Message}");
            return false;
        }
    }

    private static bool TryDump(ISettingsStore store, string path, TextWriter stderr)
    {
        try
        {
            StoreDump.WriteFile(store, path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            stderr.WriteLine($"splashdown: --dump-store {path}: cannot write it: {e.Message}");
            return false;
        }
    }
}
