namespace Splashdown.Game.Services.Ads;

/// <summary>Where the simulated networks do their work: never on the main thread, as real SDKs don't.</summary>
public interface IAdWorker
{
    void Run(TimeSpan delay, Action work);
}
