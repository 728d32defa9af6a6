namespace Splashdown.Desktop.Cli;

/// <summary>How to run the game, as the command line set it.</summary>
public sealed class LaunchOptions
{
    public bool Headless { get; set; }
    /// <summary>Quit after this many frames; null runs until quit.</summary>
    public int? Frames { get; set; }
    public string? ScreenshotPath { get; set; }
    /// <summary>Null means the default data folder.</summary>
    public string? DataDir { get; set; }
    /// <summary>A scene name or build index; null starts in scene 0.</summary>
    public string? Scene { get; set; }
    public string? ScriptPath { get; set; }
    public string? DumpStorePath { get; set; }
    /// <summary>Fill rate forced on every simulated ad network, 0..1.</summary>
    public float? AdFill { get; set; }
    /// <summary>The run's seed; null picks one (the log says which).</summary>
    public int? Seed { get; set; }
    /// <summary>Where `--record` writes the run's input as a script; null records nothing.</summary>
    public string? RecordPath { get; set; }
}
