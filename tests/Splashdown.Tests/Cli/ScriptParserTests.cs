/*
 * Feeds script text to ScriptParser.TryParse and compares the steps, the header and the error
 * messages exactly. One test covers a good script, one a table of bad lines, and one the comments
 * that may give a seed and a clock. Together they pin down that a parse either yields its steps in
 * time order or fails with a message naming the line.
 */
using Splashdown.Desktop.Cli;
using Splashdown.Engine.Input;

namespace Splashdown.Tests.Cli;

public sealed class ScriptParserTests
{
    [Fact]
    public void Good_lines_become_steps_in_time_order()
    {
        const string script = """
            # open the level list
            0.5 click Play

            2   tap   SelectLevel7
            1   hold left 2
            1   TOUCH 0.25 0.75 0.5
            3   tilt -0.4
            4   screenshot shots/after tilt.png
            1   quit
            """;
        Assert.True(ScriptParser.TryParse(script, out var steps, out string error), error);
        Assert.Equal(
        [
            new ScriptStep(2, 0.5, ScriptAction.Click, "Play"),
            new ScriptStep(5, 1, ScriptAction.Hold, Key: Key.Left, Duration: 2),
            new ScriptStep(6, 1, ScriptAction.Touch, X: 0.25f, Y: 0.75f, Duration: 0.5),
            new ScriptStep(9, 1, ScriptAction.Quit),
            new ScriptStep(4, 2, ScriptAction.Tap, "SelectLevel7"),
            new ScriptStep(7, 3, ScriptAction.Tilt, X: -0.4f),
            new ScriptStep(8, 4, ScriptAction.Screenshot, "shots/after tilt.png"),
        ], steps);
    }

    /// <summary>
    /// Several rows guard against what a plain number or enum parse would let through: 3 would
    /// convert to a Key by its numeric value, NaN is neither below -10 nor above 10, and 1e300 is a
    /// valid double far outside the range.
    /// </summary>
    [Theory]
    [InlineData("soon click Play", "line 2: 'soon' is not a time in seconds (a number from 0 up): 'soon click Play'")]
    [InlineData("-1 click Play", "line 2: '-1' is not a time in seconds (a number from 0 up): '-1 click Play'")]
    [InlineData("1", "line 2: a time needs an action after it (click, tap, hold, touch, tilt, screenshot or quit): '1'")]
    [InlineData("1 jump", "line 2: unknown action 'jump' (expected click, tap, hold, touch, tilt, screenshot or quit): '1 jump'")]
    [InlineData("1 click", "line 2: click needs one button name: '1 click'")]
    [InlineData("1 click Play Now", "line 2: click needs one button name: '1 click Play Now'")]
    [InlineData("1 hold Left", "line 2: hold needs KEY SECONDS: '1 hold Left'")]
    [InlineData("1 hold 3 2", "line 2: '3' is not a key (keys: Left, Right, Up, Down, A, D, W, S, Space, Enter, Escape, F11, P, R, M, B, C, E, F, G, H, I, J, K, L, N, O, Q, T, U, V, X, Y, Z, D0, D1, D2, D3, D4, D5, D6, D7, D8, D9, Tab, Backspace, LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt, Home, End, PageUp, PageDown, Insert, Delete, Comma, Period, Slash, Semicolon, Minus, Equal, PadUp, PadDown, PadLeft, PadRight, PadA, PadB, PadStart): '1 hold 3 2'")]
    [InlineData("1 hold Left 0", "line 2: '0' is not a hold time in seconds above 0: '1 hold Left 0'")]
    [InlineData("1 touch 1.5 0 1", "line 2: touch X '1.5' is not a fraction of the window from 0 to 1: '1 touch 1.5 0 1'")]
    [InlineData("1 touch 0.5 0.5", "line 2: touch needs X Y SECONDS: '1 touch 0.5 0.5'")]
    [InlineData("1 tilt left", "line 2: tilt 'left' is not an acceleration in g from -10 to 10: '1 tilt left'")]
    [InlineData("1 tilt 1e300", "line 2: tilt '1e300' is not an acceleration in g from -10 to 10: '1 tilt 1e300'")]
    [InlineData("1 tilt -10.5", "line 2: tilt '-10.5' is not an acceleration in g from -10 to 10: '1 tilt -10.5'")]
    [InlineData("1 tilt NaN", "line 2: tilt 'NaN' is not an acceleration in g from -10 to 10: '1 tilt NaN'")]
    [InlineData("1 tilt -Infinity", "line 2: tilt '-Infinity' is not an acceleration in g from -10 to 10: '1 tilt -Infinity'")]
    [InlineData("1 screenshot", "line 2: screenshot needs a PATH: '1 screenshot'")]
    [InlineData("1 quit now", "line 2: quit takes no arguments: '1 quit now'")]
    public void A_bad_line_is_reported_with_its_number_and_nothing_is_kept(string badLine, string error)
    {
        Assert.False(ScriptParser.TryParse("0 tap Play\n" + badLine + "\n3 quit", out var steps, out string message));
        Assert.Equal(error, message);
        Assert.Empty(steps);
    }

    [Theory]
    [InlineData("# a recording\n# seed 42\n# clock 2026-12-24T08:30:00\n1 quit", 42, "2026-12-24T08:30:00", null)]
    [InlineData("# seed -7\n1 quit\n# seed 8", -7, null, null)] // after the first step it is only a comment
    [InlineData("# seed is 5\n1 quit", null, null, "line 1: a seed comment needs one whole number (# seed N): '# seed is 5'")]
    [InlineData("# seed 1.5\n1 quit", null, null, "line 1: a seed comment needs one whole number (# seed N): '# seed 1.5'")]
    [InlineData("# clock tomorrow\n1 quit", null, null, "line 1: a clock comment needs a local time (# clock yyyy-MM-ddTHH:mm:ss): '# clock tomorrow'")]
    public void The_comments_before_the_first_step_may_give_the_seed_and_the_clock(string text, int? seed, string? clock, string? error)
    {
        bool ok = ScriptParser.TryParse(text, out _, out var header, out string message);
        Assert.Equal(error == null, ok);
        if (error != null)
        {
            Assert.Equal(error, message);
            return;
        }
        Assert.Equal(seed, header.Seed);
        // With no clock comment ClockStart is null and so is the formatted text, which matches a
        // null in the row.
        Assert.Equal(clock, header.ClockStart?.ToString(ScriptHeader.ClockFormat, System.Globalization.CultureInfo.InvariantCulture));
    }
}
