using Splashdown.Game.Services.Ads;

namespace Splashdown.Desktop.Cli;

/// <summary>Hands `--ad-fill` to the simulated ad networks for this run.</summary>
internal static class AdFill
{
    // Applied after the game's statics are reset, which clears any earlier run's override.
    public static void Apply(float? fill) => AdSimulationSettings.FillOverride = fill;
}
