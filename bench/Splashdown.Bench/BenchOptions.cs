namespace Splashdown.Bench;

/// <summary>Options after the benchmark names: `--frames N` (timed frames of the window benchmark), `--shots DIR`,
/// `--scene TEXT` and `--quality low|medium|high` (the player's quality setting every scene is drawn with; high by default).</summary>
internal sealed class BenchOptions
{
    public int Frames { get; private set; } = 600;
    /// <summary>Where the window benchmark saves a screenshot of each scene after its timed frames.</summary>
    public string? ShotsFolder { get; private set; }
    /// <summary>`--scene TEXT`: the window benchmark draws only the scenes whose name holds it.</summary>
    public string? Scene { get; private set; }

    /// <summary>The quality setting the benchmarks' runtimes start with.</summary>
    public static Game.Progress.Settings.QualityLevel Quality { get; private set; } = Game.Progress.Settings.QualityLevel.High;

    /// <summary>`--prepare no`: the window benchmark leaves a newly loaded scene for its first frame to
    /// make ready, as the game did before it prepared scenes in the load (for comparing the two).</summary>
    public static bool Prepare { get; private set; } = true;

    /// <summary>`--ad-fill P`: every simulated ad network fills with chance P (0 to 1), as the game's own
    /// flag does; by default they fill as a player's do (80%), and each failed load is retried in play.</summary>
    public static float? AdFill { get; private set; }

    /// <summary>`--interface drawn`: the window benchmark draws every interface element afresh each frame
    /// instead of copying the settled ones from the kept picture (for comparing the two).</summary>
    public static bool KeepInterface { get; private set; } = true;

    /// <summary>Splits the command line into benchmark names and options; null with a message for a bad one.</summary>
    public static BenchOptions? Parse(string[] args, List<string> names, out string error)
    {
        var options = new BenchOptions();
        error = "";
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            if (!arg.StartsWith("--", StringComparison.Ordinal)) { names.Add(arg); continue; }
            if (i + 1 >= args.Length) { error = $"{arg} needs a value"; return null; }
            string value = args[++i];
            switch (arg)
            {
                case "--frames" when int.TryParse(value, out int n) && n > 0:
                    options.Frames = n;
                    break;
                case "--quality" when Enum.TryParse(value, ignoreCase: true, out Game.Progress.Settings.QualityLevel q):
                    Quality = q;
                    break;
                case "--prepare" when value is "yes" or "no":
                    Prepare = value == "yes";
                    break;
                case "--interface" when value is "kept" or "drawn":
                    KeepInterface = value == "kept";
                    break;
                case "--ad-fill" when float.TryParse(value, System.Globalization.NumberStyles.Float,
                    System.Globalization.CultureInfo.InvariantCulture, out float fill) && fill >= 0f && fill <= 1f:
                    AdFill = fill;
                    break;
                case "--scene":
                    options.Scene = value;
                    break;
                case "--shots":
                    options.ShotsFolder = Path.GetFullPath(value);
                    break;
                default:
                    error = $"bad option '{arg} {value}' (--frames N, --shots DIR, --scene TEXT, --quality low|medium|high, --prepare yes|no, --interface kept|drawn, --ad-fill P)";
                    return null;
            }
        }
        return options;
    }
}
