using System.Numerics;
using Splashdown.Desktop.Cli;
using Splashdown.Engine;
using Splashdown.Engine.Core;
using Splashdown.Engine.Store;
using Splashdown.Engine.UI;

namespace Splashdown.Tests.Cli;

/// <summary>`--record` writes the input of a run as a script, and a headless replay of it ends the same.</summary>
public sealed class RecordReplayTests : WholeRunTest
{
    [Fact]
    public void A_recorded_headless_run_of_the_game_replays_to_the_same_store_and_log()
    {
        File.WriteAllText(PathOf("input.txt"), RandomInputScript.Build(4, 3000));
        var recorded = RepeatableRunTests.RunGame(PathOf("recorded"), "--frames", "3000", "--seed", "4", "--ad-fill", "0.5",
            "--script", PathOf("input.txt"), "--record", PathOf("rec.txt"));
        string recording = File.ReadAllText(PathOf("rec.txt"));
        Assert.Contains("# seed 4\n", recording.ReplaceLineEndings("\n"));
        Assert.Contains(" click Touch", recording);

        // No --seed and no --frames: the recording's comment gives the one and its last step the other.
        var replayed = RepeatableRunTests.RunGame(PathOf("replayed"), "--ad-fill", "0.5", "--script", PathOf("rec.txt"));
        Assert.Equal(recorded.dump, replayed.dump);
        Assert.Equal(WithoutRecordLine(recorded.log), replayed.log);
    }

    private static string WithoutRecordLine(string log) =>
        string.Join("\n", log.ReplaceLineEndings("\n").Split('\n').Where(l => !l.StartsWith("Input recorded to ", StringComparison.Ordinal)));

    /// <summary>A "Go" button on the left half of the window that counts its presses in the store.</summary>
    private static void GoScene(Runtime runtime) =>
        runtime.Scenes.Add(0, "Go", () =>
        {
            var go = new SceneObject("Go");
            go.AddComponent<UiRect>().AnchorMax = new Vector2(0.5f, 1f);
            go.AddComponent(new UiButton { OnClick = () => Prefs.SetInt("presses", Prefs.GetInt("presses") + 1) });
        });

    private int RunGo(string dir, params string[] args)
    {
        var err = new StringWriter();
        int code = App.Run(["--headless", "--data-dir", dir, .. args], TextWriter.Null, err, GoScene);
        Assert.True(code == ExitCode.Ok, err.ToString());
        using var store = SettingsStoreFactory.OpenInDataFolder(dir, _ => { });
        return store.GetInt("presses");
    }

    [Fact]
    public void Each_press_is_a_click_at_its_frame_and_a_touch_that_pressed_replays_as_one_press()
    {
        File.WriteAllText(PathOf("input.txt"),
            "0.1 touch 0.25 0.5 0.1\n0.3 tap Missing\n0.5 tap Go\n0.7 hold Left 0.2\n0.8 tilt 0.3\n1 quit\n");
        Assert.Equal(2, RunGo(PathOf("a"), "--seed", "9", "--script", PathOf("input.txt"), "--record", PathOf("rec.txt")));

        var lines = File.ReadAllLines(PathOf("rec.txt"));
        Assert.Equal("# seed 9", lines[1]);
        Assert.Equal("# flags --headless", lines[3]);
        Assert.Equal(
        [
            "0.1 touch 0.25 0.5 0.1",
            "0.2 click Go", // the touch lifted over Go on this frame
            "0.5 click Go",
            "0.7 hold Left 0.2",
            "0.8 tilt 0.3",
            "1 quit",
        ], lines.Skip(4));

        Assert.Equal(2, RunGo(PathOf("b"), "--script", PathOf("rec.txt")));
    }
}
