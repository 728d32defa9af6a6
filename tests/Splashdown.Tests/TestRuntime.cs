using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Store;

namespace Splashdown.Tests;

/// <summary>A fresh runtime with an in-memory store, a seeded random source and faults rethrown.</summary>
public sealed class TestRuntime : IDisposable
{
    public TestRuntime(bool rethrowFaults = true, IRandomSource? random = null, ISettingsStore? store = null)
    {
        Log.EchoToConsole = false;
        Log.Clear();
        Splashdown.Game.GameStatics.ResetAll();
        Store = store ?? new MemorySettingsStore();
        Runtime = new Runtime(new RuntimeOptions
        {
            Store = Store,
            Random = random ?? new SystemRandomSource(1234),
            LocalClock = Clock,
            RethrowFaults = rethrowFaults,
        });
        Host = new HeadlessHost(Runtime);
    }

    public Runtime Runtime { get; }
    public HeadlessHost Host { get; }
    public ISettingsStore Store { get; }
    public FixedLocalClock Clock { get; } = new(new DateTime(2026, 12, 23, 10, 0, 0));

    public void RunFrames(int n) => Host.RunFrames(n);
    public bool RunUntil(Func<bool> condition, int maxFrames = 60 * 600) => Host.RunUntil(condition, maxFrames);

    /// <summary>Runs frames of the given real length.</summary>
    public void RunFrames(int n, float frameTime)
    {
        for (int i = 0; i < n; i++) Runtime.Frame(frameTime);
    }

    /// <summary>Registers a scene made by <paramref name="build"/> and loads it at once.</summary>
    public void LoadScene(Action build, int index = 0, string name = "Test")
    {
        Runtime.Scenes.Add(index, name, build);
        Runtime.LoadSceneNow(index);
    }

    public void Dispose() => Runtime.Dispose();
}
