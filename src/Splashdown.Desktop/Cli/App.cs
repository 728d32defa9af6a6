using Splashdown.Engine;
using Splashdown.Game.Scenes;

namespace Splashdown.Desktop.Cli;

/// <summary>The executable's entry: reads the command line and runs the game, the help or the prefs tool.</summary>
public static class App
{
    /// <summary>
    /// Runs one command line and returns the process exit code (see <see cref="ExitCode"/>).
    /// <paramref name="registerScenes"/> defaults to the game's own scenes; tests pass small ones.
    /// <paramref name="firstPicture"/> builds what the first scene shows in its first frame, for a
    /// window to show before the game is built (see <see cref="StartPicture"/>); with the game's
    /// own scenes it is the menu's loading screen, with scenes of a test none unless given.
    /// </summary>
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr, Action<Runtime>? registerScenes = null,
        Func<Splashdown.Engine.Core.SceneObject>? firstPicture = null)
    {
        StartupTimeline.Entered();
        var parsed = CommandLineParser.Parse(args);
        switch (parsed.Kind)
        {
            case CommandKind.Help:
                stdout.Write(UsageText.Help);
                return ExitCode.Ok;
            case CommandKind.Version:
                stdout.WriteLine($"splashdown {Splashdown.Game.GameVersion.Text}");
                return ExitCode.Ok;
            case CommandKind.Invalid:
                stderr.WriteLine("splashdown: " + parsed.Error);
                stderr.WriteLine(UsageText.Hint);
                return ExitCode.Usage;
            case CommandKind.Prefs:
                return RunPrefs(parsed.Prefs!, parsed.Options.DataDir, stdout, stderr);
            default:
                return GameLauncher.Run(parsed.Options, stderr, registerScenes ?? GameScenes.Register,
                    registerScenes == null ? GameScenes.FirstPicture : firstPicture);
        }
    }

    private static int RunPrefs(PrefsRequest request, string? dataDir, TextWriter stdout, TextWriter stderr)
    {
        try
        {
            return PrefsTool.Run(request, DataFolder.Resolve(dataDir), stdout, stderr);
        }
        catch (Exception e)
        {
            // The store reports its own file problems; anything else is unexpected, but still no stack trace.
            stderr.WriteLine($"splashdown: prefs {request.Action.ToString().ToLowerInvariant()} failed: {e.GetType().Name}: {e.Message}");
            return ExitCode.Failure;
        }
    }
}
