using System.Runtime.CompilerServices;
using Splashdown.Desktop.Services;
using Splashdown.Engine;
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
    public static int Run(LaunchOptions options, TextWriter stderr, Action<Runtime> registerScenes)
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

        Log.OpenFile(dataDir);
        if (lockWarning != null) Log.Warning(lockWarning);
        using var stop = new StopSignal();
        var notices = new NoticeBoard();
        SqliteSettingsStore? store = null;
        Runtime? runtime = null;
        InputRecorder? recorder = null;
        int code;
        try
        {
            Splashdown.Game.GameStatics.ResetAll();
            AdFill.Apply(options.AdFill);
            // Headless runs must repeat exactly, so their simulated networks count frames, not seconds.
            var adWorker = options.Headless ? new FrameAdWorker() : null;
            if (adWorker != null) AdNetworkSet.Provider = () => SimulatedAdNetworks.Create(worker: adWorker);
            store = SettingsStoreFactory.OpenInDataFolder(dataDir, Log.Warning,
                StoreNoticeRelay.To(notices, options.Headless ? stderr : null));
            int seed = options.Seed ?? header.Seed ?? GameRandom.PickSeed();
            Log.Info("Random seed: " + seed.ToString(System.Globalization.CultureInfo.InvariantCulture));
            runtime = new Runtime(new RuntimeOptions
            {
                Store = store,
                Notices = notices,
                DataDir = dataDir,
                Seed = seed,
                LocalClock = new SystemLocalClock(),
                // A headless run is for tests and tools: it must never start a browser.
                Platform = options.Headless ? new NullPlatformServices() : new DesktopPlatformServices(),
            });
            // The calendar is an input too: a headless run's day starts at midnight (or where the
            // script's clock comment says) and moves only with its frames.
            var clockStart = header.ClockStart ?? (options.Headless ? DateTime.Today : DateTime.Now);
            if (options.Headless) runtime.LocalClock = new SteppedLocalClock(clockStart, runtime.Clock);
            if (options.RecordPath != null)
            {
                var rec = recorder = new InputRecorder(RecordingHeader.Lines(options, seed, clockStart));
                runtime.Ui.Pressed += button => rec.Pressed(button.SceneObject.Name);
            }
            registerScenes(runtime);
            Splashdown.Game.GameStartup.Prepare(runtime);
            code = RunScene(runtime, options, steps, new FrameHooks(adWorker, recorder), stop, stderr);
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
            runtime?.Dispose();
        }

        if (recorder != null && !TryWriteRecording(recorder, options.RecordPath!, stderr) && code == ExitCode.Ok)
            code = ExitCode.Failure;
        if (store != null)
        {
            if (options.DumpStorePath != null && !TryDump(store, options.DumpStorePath, stderr) && code == ExitCode.Ok)
                code = ExitCode.Failure;
            store.Dispose();
        }
        Log.Info($"Run ended (exit code {code})");
        Log.CloseFile();
        return code;
    }

    private static int RunScene(Runtime runtime, LaunchOptions options, List<ScriptStep>? steps, FrameHooks hooks,
        StopSignal stop, TextWriter stderr)
    {
        string wanted = options.Scene ?? "0";
        SceneDefinition? scene = runtime.Scenes.Resolve(wanted);
        if (scene == null)
        {
            stderr.WriteLine($"splashdown: --scene {wanted}: no such scene (scenes: {SceneList(runtime.Scenes)})");
            return ExitCode.Usage;
        }
        var script = steps == null ? null : new ScriptRunner(steps, hasWindow: !options.Headless, stderr);
        if (script != null && hooks.Recorder is { } recorder) script.Applied = recorder.Applied;
        return options.Headless
            ? HeadlessLoop.Run(runtime, scene, options, script, hooks, stop, stderr)
            : RunInWindow(runtime, scene, options, script, hooks, stop, stderr);
    }

    // Kept apart so the headless path never even compiles a call into the window code.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int RunInWindow(Runtime runtime, SceneDefinition scene, LaunchOptions options, ScriptRunner? script,
        FrameHooks hooks, StopSignal stop, TextWriter stderr) =>
        WindowLoop.Run(runtime, scene, options, script, hooks.Recorder, stop, stderr);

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
