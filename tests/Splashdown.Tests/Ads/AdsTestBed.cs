/*
 * Sets up one test's runtime, with the scripted networks installed before a scene is loaded so
 * that the manager starts against them. LoadScene builds the scene and returns its manager at
 * once, while Start also runs one frame. The log helpers are static and read the shared log.
 * Dispose clears the shared main-thread queue and ends the runtime, so each bed belongs in a using
 * statement.
 */
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Threading;
using Splashdown.Game.Services.Ads;
using Splashdown.Game.Services.Ads.Scripted;

namespace Splashdown.Tests.Ads;

/// <summary>A test runtime whose ad networks are the scripted doubles, with scenes that carry an ad manager.</summary>
internal sealed class AdsTestBed : IDisposable
{
    public AdsTestBed(int screenWidth = 1280, int screenHeight = 720)
    {
        T = new TestRuntime();
        // The queue is static, so work left by an earlier test could otherwise run in this one's
        // frames.
        MainThreadQueue.Clear();
        Ads = new ScriptedAdNetworks().Install();
        MainThreadId = Environment.CurrentManagedThreadId;
        T.Runtime.Input.ScreenWidth = screenWidth;
        T.Runtime.Input.ScreenHeight = screenHeight;
    }

    public TestRuntime T { get; }
    public ScriptedAdNetworks Ads { get; }
    public int MainThreadId { get; }

    private readonly HashSet<int> _registered = new();
    private adsManager? _made;
    private Action<adsManager>? _configure;

    /// <summary>Loads scene <paramref name="index"/>, which carries an ad manager, and returns that manager.</summary>
    public adsManager LoadScene(int index = 0, Action<adsManager>? configure = null)
    {
        // A scene is registered only once per index. Loading it again runs the same builder, which
        // makes a new manager.
        if (_registered.Add(index))
        {
            T.Runtime.Scenes.Add(index, "AdsScene" + index, () =>
            {
                _made = AdsSetup.CreateAdManagerObject();
                _configure?.Invoke(_made);
            });
        }
        // Set before the load because the builder reads it while the scene is being built. A call
        // without a callback sets it to null, so an earlier configuration is not applied again.
        _configure = configure;
        T.Runtime.LoadSceneNow(index);
        return _made!;
    }

    public adsManager Start(Action<adsManager>? configure = null)
    {
        var manager = LoadScene(0, configure);
        T.RunFrames(1);
        return manager;
    }

    /// <summary>
    /// Counts 60 frames to the second and rounds up, so 5.5 seconds give 330 frames and a part of a
    /// frame becomes a whole one.
    /// </summary>
    public void RunSeconds(float seconds) => T.RunFrames((int)Math.Ceiling(seconds * 60f));

    public static int CountLines(string text)
    {
        int n = 0;
        foreach (var line in Log.Lines) if (line.Text == text) n++;
        return n;
    }

    /// <summary>The log's lines written after <paramref name="from"/> lines, in order.</summary>
    public static string[] LinesFrom(int from)
    {
        var lines = Log.Lines;
        // If fewer than the given number of lines have been written, the result is empty.
        var result = new string[Math.Max(0, lines.Count - from)];
        for (int i = 0; i < result.Length; i++) result[i] = lines[from + i].Text;
        return result;
    }

    public void Dispose()
    {
        MainThreadQueue.Clear();
        T.Dispose();
    }
}
