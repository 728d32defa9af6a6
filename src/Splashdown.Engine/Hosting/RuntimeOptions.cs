using Splashdown.Engine.Store;

namespace Splashdown.Engine;

/// <summary>What a host hands the runtime: the store, the data folder, and the sources of chance and date.</summary>
public sealed class RuntimeOptions
{
    public ISettingsStore? Store { get; init; }
    /// <summary>Notices for the player posted before the runtime existed (the store's, at start-up).</summary>
    public UI.NoticeBoard? Notices { get; init; }
    public string DataDir { get; init; } = Path.Combine(Path.GetTempPath(), "splashdown-test");
    /// <summary>The run's seed (see <see cref="GameRandom"/>); null picks one.</summary>
    public int? Seed { get; init; }
    /// <summary>Replaces the seeded source of the game's draws (tests script their draws here).</summary>
    public IRandomSource? Random { get; init; }
    public ILocalClock? LocalClock { get; init; }
    public IPlatformServices? Platform { get; init; }
    /// <summary>Tests set this so a behaviour's fault fails the test instead of only being logged.</summary>
    public bool RethrowFaults { get; init; }
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
}
