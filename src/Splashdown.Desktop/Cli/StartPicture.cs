using Splashdown.Engine;
using Splashdown.Engine.Core;
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Desktop.Cli;

/// <summary>
/// The first scene's first picture, shown before the game is built: the menu opens on its loading
/// screen, which needs nothing the game makes (no store, no scene). The start-up thread builds it
/// first, in a runtime of its own that never runs a frame, then goes on to build the game; the
/// window's thread draws it as soon as the window is open. The scene then opens on that very
/// screen, so its own frames take over unseen.
/// </summary>
internal sealed class StartPicture(Func<SceneObject> build)
{
    private readonly ManualResetEventSlim _made = new();
    private Runtime? _runtime;

    /// <summary>
    /// On the start-up thread, before the game's runtime is made (which then becomes the current
    /// one). A fault here only costs the picture: the game's own first frame is then the first shown.
    /// </summary>
    public void Make()
    {
        try
        {
            var runtime = new Runtime();
            build();
            runtime.FlushCreated(); // what sets its look when it wakes (the loading bar's fill) does so now
            _runtime = runtime;
        }
        catch (Exception e)
        {
            Log.Warning($"The start's first picture could not be made: {e.GetType().Name}: {e.Message}");
        }
        finally
        {
            _made.Set();
        }
    }

    /// <summary>
    /// Waits for <see cref="Make"/> and returns the picture's runtime, or null when it failed. From
    /// here on only its interface is read (laid out and drawn), on the window's thread.
    /// </summary>
    public Runtime? Wait()
    {
        _made.Wait();
        return _runtime;
    }
}
