/*
 * Feeds KeyTaps scripted key codes in place of a real keyboard, checking what one Collect call
 * leaves for Tapped to report.
 */
using Raylib_cs;
using Splashdown.Desktop.Input;

namespace Splashdown.Tests.Desktop;

public class KeyTapsTests
{
    /// <summary>
    /// The captured index moves on with each call, and 0 marks the queue as empty: Queue(65) gives
    /// 65, then 0 from there on.
    /// </summary>
    private static Func<int> Queue(params int[] codes)
    {
        int i = 0;
        return () => i < codes.Length ? codes[i++] : 0;
    }

    [Fact]
    public void A_key_pressed_since_the_last_frame_counts_for_this_frame_only()
    {
        var taps = new KeyTaps();
        taps.Collect(Queue((int)KeyboardKey.Enter, (int)KeyboardKey.Escape));
        Assert.True(taps.Tapped(KeyboardKey.Enter));
        Assert.True(taps.Tapped(KeyboardKey.Escape));
        Assert.False(taps.Tapped(KeyboardKey.Space));

        taps.Collect(Queue());
        Assert.False(taps.Tapped(KeyboardKey.Enter));
        Assert.False(taps.Tapped(KeyboardKey.Escape));
    }

    [Fact]
    public void Codes_out_of_range_are_ignored_and_a_source_that_never_empties_is_cut_short()
    {
        var taps = new KeyTaps();
        // Space comes last, so it registers only if the bad codes are skipped without ending the
        // read.
        taps.Collect(Queue(-7, 100000, (int)KeyboardKey.Space));
        Assert.True(taps.Tapped(KeyboardKey.Space));
        Assert.False(taps.Tapped((KeyboardKey)100000));

        int calls = 0;
        // This source never returns 0, so without a cap inside Collect the test would hang.
        taps.Collect(() => { calls++; return (int)KeyboardKey.A; });
        Assert.True(taps.Tapped(KeyboardKey.A));
        Assert.True(calls < 1000);
    }
}
