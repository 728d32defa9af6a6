/*
 * Steps ScriptRunner frame by frame against a test runtime and checks the input it writes, its
 * Failure, its DueScreenshots and QuitRequested. A frame goes in a fixed order: clear the touches,
 * let BeforeFrame write the input for that time, then run the runtime's frame. Some tests stop
 * after BeforeFrame to look at the input or the failure directly. Runner parses the script first,
 * so a bad script fails the test with the parser's own message.
 */
using System.Numerics;
using Splashdown.Desktop.Cli;
using Splashdown.Engine.Core;
using Splashdown.Engine.Input;
using Splashdown.Engine.UI;

namespace Splashdown.Tests.Cli;

public sealed class ScriptRunnerTests
{
    private static ScriptRunner Runner(string script, bool hasWindow, TextWriter? warnings = null)
    {
        Assert.True(ScriptParser.TryParse(script, out var steps, out string error), error);
        return new ScriptRunner(steps, hasWindow, warnings ?? TextWriter.Null);
    }

    /// <summary>Runs headless frames as the headless loop does, recording the input each frame saw.</summary>
    private static List<string> Play(TestRuntime t, ScriptRunner runner, int frames)
    {
        var seen = new List<string>();
        for (int frame = 0; frame < frames; frame++)
        {
            var input = t.Runtime.Input;
            input.ClearTouches();
            runner.BeforeFrame(frame / 60.0, t.Runtime);
            string touches = input.TouchCount == 0 ? "-" : $"{input.GetTouch(0).Position.X:F0},{input.GetTouch(0).Position.Y:F0}";
            // Read between BeforeFrame and Frame, so it is the input the coming frame starts with.
            // S means Space is held and ! that it went down on this frame; then come the first
            // touch, P for a held pointer, and the tilt.
            seen.Add($"{(input.IsHeld(Key.Space) ? "S" : "-")}{(input.WasPressed(Key.Space) ? "!" : "")} {touches} {(input.PointerHeld ? "P" : "-")} {input.Acceleration.X}");
            t.Runtime.Frame(1f / 60f);
        }
        return seen;
    }

    [Fact]
    public void Holds_touches_and_tilt_last_as_long_as_the_script_says()
    {
        using var t = new TestRuntime();
        t.LoadScene(() => { });
        // At 60 frames a second: frame 1 starts at 1/60 s, frame 3 at 0.05 s.
        var seen = Play(t, Runner("0.0166667 hold Space 0.0333333\n0.05 touch 0.25 0.25 0.0333\n0.05 tilt 0.5", hasWindow: false), 7);
        // Frame 1 begins a hair before 0.0166667 and must still start the hold, so step times are
        // met with some tolerance. The hold ends at 0.05 and covers frames 1 and 2; the touch ends
        // at 0.0833 and covers frames 3 and 4; the tilt has no length and stays. Script y 0.25
        // becomes 540 of 720, so the two y axes run opposite ways.
        Assert.Equal(
        [
            "- - - 0",
            "S! - - 0",
            "S - - 0",
            "- 320,540 P 0.5",
            "- 320,540 P 0.5",
            "- - - 0.5",
            "- - - 0.5",
        ], seen);
    }

    [Theory]
    [InlineData(Key.J, Key.Right, "J", 1)]  // the rebound key steers left
    [InlineData(Key.J, Key.Right, "Left", 0)] // and the old one no longer does
    [InlineData(Key.J, Key.Right, "A", 1)]  // A still steers left, being bound to nothing else
    [InlineData(Key.J, Key.A, "A", 2)]      // unless it steers right now
    public void Held_steering_keys_follow_the_players_bindings(Key left, Key right, string held, int finger)
    {
        using var t = new TestRuntime();
        t.LoadScene(() => { });
        t.Runtime.Input.Steering.Left = left;
        t.Runtime.Input.Steering.Right = right;
        var runner = Runner($"0 hold {held} 1", hasWindow: false);
        t.Runtime.Input.ClearTouches();
        runner.BeforeFrame(0, t.Runtime);
        // 0 no finger, 1 a finger on the left half, 2 on the right half
        int seen = t.Runtime.Input.TouchCount == 0 ? 0 : t.Runtime.Input.GetTouch(0).Position.X < 640f ? 1 : 2;
        Assert.Equal(finger, seen);
    }

    [Fact]
    public void A_steering_key_is_also_a_finger_on_its_half_of_the_window()
    {
        using var t = new TestRuntime();
        t.LoadScene(() => { });
        var runner = Runner("0 hold Right 1", hasWindow: false);
        t.Runtime.Input.ClearTouches();
        runner.BeforeFrame(0, t.Runtime);
        Assert.Equal(1, t.Runtime.Input.TouchCount);
        // The finger lies in the middle of the right half: 960 is three quarters of 1280, and 360
        // is half of 720.
        Assert.Equal(new Vector2(960, 360), t.Runtime.Input.GetTouch(0).Position);
        Assert.Equal(1f, t.Runtime.Input.HorizontalAxis);
    }

    [Fact]
    public void Click_and_tap_press_shown_buttons_and_only_click_fails_when_none_is_shown()
    {
        using var t = new TestRuntime();
        int plays = 0;
        t.LoadScene(() =>
        {
            var play = new SceneObject("Play");
            play.AddComponent<UiRect>();
            play.AddComponent(new UiButton { OnClick = () => plays++ });
            var hidden = new SceneObject("Shop");
            hidden.AddComponent<UiRect>();
            hidden.AddComponent<UiButton>();
            hidden.SetActive(false);
        });
        // Both steps at time 0 fall in the first frame. Shop exists but is inactive, so tap passes
        // over it while the later click fails.
        var runner = Runner("0 click Play\n0 tap Shop\n0.5 click Shop\n0.5 click Play", hasWindow: false);
        Play(t, runner, 2);
        Assert.Equal(1, plays);
        Assert.Null(runner.Failure);

        runner.BeforeFrame(0.5, t.Runtime);
        Assert.Equal("script line 3: click Shop: no shown button of that name can be pressed (pressable: Play)", runner.Failure);
        // The last step has the same time as the failed one, so a frame is run to show that no
        // press of Play was left waiting.
        t.RunFrames(1);
        Assert.Equal(1, plays); // nothing after the failing step ran
    }

    [Fact]
    public void Headless_screenshots_are_skipped_with_a_warning_and_quit_ends_the_run()
    {
        using var t = new TestRuntime();
        t.LoadScene(() => { });
        var warnings = new StringWriter();
        var runner = Runner("0 screenshot a.png\n0.1 quit", hasWindow: false, warnings);
        runner.BeforeFrame(0, t.Runtime);
        Assert.Empty(runner.DueScreenshots);
        Assert.Contains("script line 1: screenshot a.png skipped", warnings.ToString());
        Assert.False(runner.QuitRequested);
        runner.BeforeFrame(0.1, t.Runtime);
        Assert.True(runner.QuitRequested);

        // With a window the path is handed on through DueScreenshots instead of being skipped.
        var windowed = Runner("0 screenshot a.png", hasWindow: true);
        windowed.BeforeFrame(0, t.Runtime);
        Assert.Equal(["a.png"], windowed.DueScreenshots);
    }
}
