using Splashdown.Engine;
using Splashdown.Engine.Store;
using Splashdown.Game;
using Splashdown.Game.Progress;
using Splashdown.Game.Scenes;

namespace Splashdown.Bench;

/// <summary>A headless runtime with the game's scenes, an in-memory store and a fixed seed and date.</summary>
internal static class BenchRuntime
{
    /// <param name="store">the settings store, an in-memory one when not given</param>
    public static Runtime Create(ISettingsStore? store = null)
    {
        GameStatics.ResetAll();
        Game.Services.Ads.AdSimulationSettings.FillOverride = BenchOptions.AdFill;
        Game.Progress.Settings.PlayerSettings.Current.Set(Game.Progress.Settings.SettingKeys.Quality, (int)BenchOptions.Quality);
        // a returning player's: the privacy notice was accepted on the first run
        store ??= new MemorySettingsStore();
        store.SetInt(ProgressKeys.PrivacyPolicy, 1);
        var runtime = new Runtime(new RuntimeOptions
        {
            Store = store,
            DataDir = Path.Combine(Path.GetTempPath(), "splashdown-bench"),
            Random = new SystemRandomSource(1234),
            LocalClock = new FixedLocalClock(new DateTime(2026, 7, 1, 12, 0, 0)),
            Platform = new NullPlatformServices(),
        });
        GameScenes.Register(runtime);
        return runtime;
    }

    public static void Frame(Runtime runtime)
    {
        runtime.Frame(HeadlessHost.FrameTime);
        runtime.Audio.Discard();
    }
}
