/*
 * Builds the header lines of a recording from the launch options, seed and clock start.
 * ScriptParser reads the seed and clock lines back, so both sides share the words and the format
 * in ScriptHeader; the flags line is for the person replaying.
 */
using System.Globalization;
using System.Text;

namespace Splashdown.Desktop.Cli;

/// <summary>The comment lines at the top of a recording: how to replay it, and the run's seed, clock and flags.</summary>
internal static class RecordingHeader
{
    public static List<string> Lines(LaunchOptions options, int seed, DateTime clockStart)
    {
        // Each flag brings its own leading space, so headless with 600 frames gives "flags
        // --headless --frames 600", and no flags leaves the bare word.
        var flags = new StringBuilder();
        if (options.Headless) flags.Append(" --headless");
        if (options.Scene != null) flags.Append(" --scene ").Append(options.Scene);
        if (options.AdFill is float fill) flags.Append(" --ad-fill ").Append(fill.ToString("R", CultureInfo.InvariantCulture));
        if (options.Frames is int frames) flags.Append(" --frames ").Append(frames.ToString(CultureInfo.InvariantCulture));
        return
        [
            "recorded by splashdown; replay: splashdown --script THIS-FILE with the flags below (the seed is read from here)",
            $"{ScriptHeader.SeedWord} {seed.ToString(CultureInfo.InvariantCulture)}",
            $"{ScriptHeader.ClockWord} {clockStart.ToString(ScriptHeader.ClockFormat, CultureInfo.InvariantCulture)}",
            $"{ScriptHeader.FlagsWord}{flags}",
        ];
    }
}
