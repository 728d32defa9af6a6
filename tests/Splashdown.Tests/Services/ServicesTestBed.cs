using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Store;
using Splashdown.Engine.Threading;
using Splashdown.Game.Services.Ads;
using Splashdown.Game.Services.Ads.Scripted;
using Splashdown.Game.Services.Analytics.Scripted;

namespace Splashdown.Tests.Services;

/// <summary>
/// A headless runtime with a data folder of its own, scripted ad networks and a scripted analytics
/// SDK, and helpers to run the SDK's answers on a thread other than the main one.
/// </summary>
internal sealed class ServicesTestBed : IDisposable
{
    /// <param name="folderName">The data folder's own name, under a fresh folder of the test's.</param>
    public ServicesTestBed(IPlatformServices? platform = null, string folderName = "")
    {
        Log.EchoToConsole = false;
        Log.Clear();
        Splashdown.Game.GameStatics.ResetAll();
        MainThreadQueue.Clear();
        _root = Path.Combine(Path.GetTempPath(), "splashdown-services-" + Guid.NewGuid().ToString("N"));
        DataDir = Path.Combine(_root, folderName);
        Directory.CreateDirectory(DataDir);
        Runtime = new Runtime(new RuntimeOptions
        {
            Store = new MemorySettingsStore(),
            DataDir = DataDir,
            Random = new SystemRandomSource(1234),
            LocalClock = Clock,
            Platform = platform,
            RethrowFaults = true,
        });
        Host = new HeadlessHost(Runtime);
        Ads = new ScriptedAdNetworks().Install();
        Firebase = new ScriptedFirebase().Install();
        MainThreadId = Environment.CurrentManagedThreadId;
    }

    private readonly string _root;

    public Runtime Runtime { get; }
    public HeadlessHost Host { get; }
    public string DataDir { get; }
    public FixedLocalClock Clock { get; } = new(new DateTime(2026, 12, 23, 10, 0, 0));
    public ScriptedAdNetworks Ads { get; }
    public ScriptedFirebase Firebase { get; }
    public int MainThreadId { get; }

    public void RunFrames(int n) => Host.RunFrames(n);

    /// <summary>Registers <paramref name="build"/> as scene <paramref name="index"/> (once) and loads it now.</summary>
    public void Load(int index, Action build, string? name = null)
    {
        if (Runtime.Scenes.Resolve(index.ToString(System.Globalization.CultureInfo.InvariantCulture)) == null)
            Runtime.Scenes.Add(index, name ?? "Scene" + index, build);
        Runtime.LoadSceneNow(index);
    }

    /// <summary>Loads a scene that carries only an ad manager and lets it start.</summary>
    public adsManager StartAdManager(Action<adsManager>? configure = null)
    {
        adsManager? made = null;
        Load(0, () =>
        {
            made = AdsSetup.CreateAdManagerObject();
            configure?.Invoke(made);
        });
        RunFrames(1);
        return made!;
    }

    public void Click(string button)
    {
        var found = Runtime.Ui.FindShownButton(button) ?? throw new InvalidOperationException("no shown button " + button);
        Runtime.Ui.QueueClick(found);
        RunFrames(1);
    }

    public static string[] LinesFrom(int from)
    {
        var lines = Log.Lines;
        var result = new string[Math.Max(0, lines.Count - from)];
        for (int i = 0; i < result.Length; i++) result[i] = lines[from + i].Text;
        return result;
    }

    public void Dispose()
    {
        MainThreadQueue.Clear();
        Runtime.Dispose();
        Splashdown.Game.GameStatics.ResetAll();
        try { Directory.Delete(_root, recursive: true); }
        catch (IOException) { }
    }
}
