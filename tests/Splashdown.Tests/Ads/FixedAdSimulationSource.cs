/*
 * Gives the simulated networks a fixed two-second load delay and a fill answer chosen by the test.
 */
using Splashdown.Game.Services.Ads;

namespace Splashdown.Tests.Ads;

internal sealed class FixedAdSimulationSource : IAdSimulationSource
{
    public bool Fill { get; set; }
    public TimeSpan NextLoadDelay() => TimeSpan.FromSeconds(2);
    public bool NextFill() => Fill;
}
