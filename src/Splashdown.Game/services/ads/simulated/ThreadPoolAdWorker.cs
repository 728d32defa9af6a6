/*
 * Starts each piece of work as a pool task that nobody awaits, so Run returns at once and several
 * works may overlap.
 */
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Game.Services.Ads;

/// <summary>Runs simulated network work on pool threads after a real-time delay.</summary>
public sealed class ThreadPoolAdWorker : IAdWorker
{
    public void Run(TimeSpan delay, Action work) =>
        _ = Task.Run(async () =>
        {
            if (delay > TimeSpan.Zero) await Task.Delay(delay).ConfigureAwait(false);
            try
            {
                work();
            }
            catch (Exception ex)
            {
                // With the task discarded, an exception not caught here would go unnoticed.
                Log.Error("simulated ad network: " + ex.GetType().Name + ": " + ex.Message);
            }
        });
}
