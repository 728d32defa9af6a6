namespace Splashdown.Game.Services.Ads;

/// <summary>Decides how long each simulated load takes and whether it fills. Called on worker threads.</summary>
public interface IAdSimulationSource
{
    TimeSpan NextLoadDelay();
    bool NextFill();
}
