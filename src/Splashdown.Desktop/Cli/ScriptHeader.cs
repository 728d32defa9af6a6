namespace Splashdown.Desktop.Cli;

/// <summary>
/// What a script's comment lines before its first step say about the run it came from (a recording
/// writes them): `# seed N`, the run's seed, and `# clock YYYY-MM-DDTHH:MM:SS`, where a headless
/// run's local clock starts. Other comments are only comments.
/// </summary>
public sealed record ScriptHeader(int? Seed, DateTime? ClockStart)
{
    public const string SeedWord = "seed";
    public const string ClockWord = "clock";
    public const string FlagsWord = "flags";
    public const string ClockFormat = "yyyy-MM-ddTHH:mm:ss";

    public static readonly ScriptHeader None = new(null, null);
}
