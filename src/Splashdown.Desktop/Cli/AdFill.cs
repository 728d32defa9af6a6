namespace Splashdown.Desktop.Cli;

/// <summary>Hands `--ad-fill` to the simulated ad networks.</summary>
internal static class AdFill
{
    public static void Apply(float? fill)
    {
        // TODO: set the ad simulation's fill override once the ad networks land.
        _ = fill;
    }
}
