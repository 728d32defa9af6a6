/*
 * Runs the whole program headless in a fresh data folder and compares the numbers a small
 * behaviour drew, read back from the settings store. The seed comes from the run's log, so one
 * run's pick can be passed to the next. A last test leaves the program out and checks on
 * `GameRandom` itself that its named streams do not disturb each other.
 */
using Splashdown.Desktop.Cli;
using Splashdown.Engine;
using Splashdown.Engine.Core;
using Splashdown.Engine.Store;

namespace Splashdown.Tests.Cli;

/// <summary>`--seed`: every draw of a run comes from one seed, and a run without one says which it picked.</summary>
public sealed class SeedTests : WholeRunTest
{
    /// <summary>Draws a few numbers when the scene starts and keeps them in the store.</summary>
    private sealed class Drawer : Behaviour
    {
        public override void Start() =>
            Prefs.SetString("draws", $"{Rng.Range(0, 1_000_000)} {Rng.Range(0, 1_000_000)} {Rng.Range(0f, 1f)}");
    }

    private static void DrawingScene(Runtime runtime) =>
        runtime.Scenes.Add(0, "Draw", () => new SceneObject("Drawer").AddComponent<Drawer>());

    /// <summary>
    /// The store is opened only after the run has returned, and a failed run stops before that with
    /// its own error text.
    /// </summary>
    private (string draws, string seedLine) RunOnce(string dir, params string[] extra)
    {
        var err = new StringWriter();
        int code = App.Run(["--headless", "--frames", "2", "--data-dir", dir, .. extra], TextWriter.Null, err, DrawingScene);
        Assert.True(code == ExitCode.Ok, err.ToString());
        // `Single` also fails when the log names no seed, or two.
        string seedLine = File.ReadAllLines(Path.Combine(dir, "Player.log")).Single(l => l.StartsWith("Random seed: ", StringComparison.Ordinal));
        using var store = SettingsStoreFactory.OpenInDataFolder(dir, _ => { });
        return (store.GetString("draws"), seedLine);
    }

    [Fact]
    public void A_run_without_a_seed_logs_the_one_it_picked_and_that_seed_repeats_its_draws()
    {
        var (picked, line) = RunOnce(PathOf("a"));
        string seed = line["Random seed: ".Length..];
        var (again, againLine) = RunOnce(PathOf("b"), "--seed", seed);
        Assert.Equal(picked, again);
        Assert.Equal(line, againLine);

        // Any seed but the picked one will do: 1, or 2 when 1 was picked.
        var (other, _) = RunOnce(PathOf("c"), "--seed", seed == "1" ? "2" : "1");
        Assert.NotEqual(picked, other);
    }

    [Fact]
    public void Each_consumer_draws_from_a_stream_of_its_own()
    {
        var random = new GameRandom(42);
        var game = random.Stream(GameRandom.GameStream);
        var effects = random.Stream(GameRandom.EffectsStream);
        // If the streams shared one state, these hundred draws would move `game` on, and it would
        // no longer match `fresh`.
        for (int i = 0; i < 100; i++) effects.Range(0f, 1f);
        var fresh = new GameRandom(42).Stream(GameRandom.GameStream);
        for (int i = 0; i < 10; i++) Assert.Equal(fresh.Range(0, 1000), game.Range(0, 1000));
        Assert.NotEqual(random.SeedFor(GameRandom.GameStream), random.SeedFor(GameRandom.EffectsStream));
        Assert.NotEqual(random.SeedFor("ads"), new GameRandom(43).SeedFor("ads"));
    }
}
