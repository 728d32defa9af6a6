/*
 * Journals initialization and shows, and holds the result callback of a placement show until the
 * test ends the video. Show clears readiness, so the test calls SetReady(true) before each further
 * video. Finish then delivers the chosen result on the thread that calls it.
 */
namespace Splashdown.Game.Services.Ads.Scripted;

/// <summary>The video network for tests: the test sets readiness and ends the shown video.</summary>
public sealed class ScriptedVideoNetwork : IVideoNetwork
{
    private readonly AdCallJournal _journal;
    private volatile bool _ready;
    /// <summary>
    /// Callback of the latest placement show still waiting for its result; null when none is
    /// waiting.
    /// </summary>
    private Action<VideoShowResult>? _pendingResult;

    public ScriptedVideoNetwork(AdCallJournal journal) => _journal = journal;

    public bool IsInitialized { get; set; }
    /// <summary>Whether <see cref="Initialize"/> reports success at once.</summary>
    public bool InitializesAtOnce { get; set; } = true;
    public string GameId { get; private set; } = "";
    public bool? TestMode { get; private set; }
    public string LastPlacement { get; private set; } = "";

    public void Initialize(string gameId, bool testMode)
    {
        GameId = gameId;
        TestMode = testMode;
        _journal.Record("VideoNetwork.Initialize");
        // With InitializesAtOnce false, the network stays uninitialized until the test sets
        // IsInitialized.
        if (InitializesAtOnce) IsInitialized = true;
    }

    public bool IsReady() => _ready;

    public void Show()
    {
        LastPlacement = "";
        _journal.Record("VideoNetwork.Show");
        _ready = false;
    }

    public void Show(string placementId, Action<VideoShowResult> onResult)
    {
        LastPlacement = placementId;
        _pendingResult = onResult;
        _journal.Record("VideoNetwork.Show." + placementId);
        _ready = false;
    }

    public void SetReady(bool ready) => _ready = ready;

    /// <summary>Ends the video shown last with <paramref name="result"/>.</summary>
    public void Finish(VideoShowResult result)
    {
        // Taken and cleared before the call, so a callback that shows another video keeps its new
        // pending result, and a second Finish does nothing.
        var callback = _pendingResult;
        _pendingResult = null;
        callback?.Invoke(result);
    }
}
