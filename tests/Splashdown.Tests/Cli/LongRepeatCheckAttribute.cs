namespace Splashdown.Tests.Cli;

/// <summary>
/// The long repeatability check (minutes, not seconds), run only when asked for:
/// <c>SPLASHDOWN_REPEAT_CHECK=SEEDSxFRAMES</c>, e.g. <c>20x100000</c>; skipped otherwise.
/// </summary>
public sealed class LongRepeatCheckAttribute : FactAttribute
{
    public const string Variable = "SPLASHDOWN_REPEAT_CHECK";

    public LongRepeatCheckAttribute()
    {
        if (!TryRead(out _, out _)) Skip = $"long check: set {Variable}=SEEDSxFRAMES to run it";
    }

    public static bool TryRead(out int seeds, out int frames)
    {
        seeds = frames = 0;
        string[] parts = (Environment.GetEnvironmentVariable(Variable) ?? "").Split('x');
        return parts.Length == 2 && int.TryParse(parts[0], out seeds) && int.TryParse(parts[1], out frames)
            && seeds > 0 && frames > 0;
    }
}
