using Splashdown.Engine;
using Splashdown.Engine.Scenes;

namespace Splashdown.Desktop.Cli;

/// <summary>
/// Runs the game with no window, drawing, input device or sound: every frame is exactly 1/60 s, so
/// a script's times are frame counts, and with the simulated ad networks counting frames too (their
/// callbacks come due just before each frame) a run with the same seed is the same every time. No
/// native library is loaded.
/// </summary>
internal static class HeadlessLoop
{
    public static int Run(Runtime runtime, SceneDefinition scene, LaunchOptions options, ScriptRunner? script,
        FrameHooks hooks, StopSignal stop, TextWriter stderr)
    {
        runtime.LoadSceneNow(scene);
        long frame = 0;
        while (!stop.Requested)
        {
            // Nothing else feeds touches here; the script adds this frame's own.
            runtime.Input.ClearTouches();
            hooks.Recorder?.BeginFrame(frame / 60.0);
            if (script != null)
            {
                script.BeforeFrame(frame / 60.0, runtime);
                if (script.Failure != null)
                {
                    stderr.WriteLine("splashdown: " + script.Failure);
                    return ExitCode.ButtonMissing;
                }
            }
            bool last = frame + 1 >= options.Frames || script?.QuitRequested == true;
            hooks.AdWorker?.RunDue();
            runtime.Frame(HeadlessHost.FrameTime);
            runtime.Audio.Discard();
            frame++;
            if (last) break;
        }
        return ExitCode.Ok;
    }
}
