using Splashdown.Engine.Core;
using Splashdown.Game.Progress.Steering;

namespace Splashdown.Game.Ride;

/// <summary>
/// Changes the steering in mid-run (from the pause panel) without touching the game's time scale,
/// which the pause holds at 0: the new scheme is remembered and, while steering is live, takes over
/// at once. During a barrier's two-second hold the old scheme comes back first; the new one is
/// what the next level starts with.
/// </summary>
public sealed class SteeringSwitch : Behaviour
{
    public void SteerTouch() => Switch(SteeringScheme.Touch);

    public void SteerTilt() => Switch(SteeringScheme.Tilt);

    /// <summary>Flips between asking at every level and taking the remembered scheme.</summary>
    public void ToggleAskAgain() => SteeringPreference.AskEachLevel = !SteeringPreference.AskEachLevel;

    private static void Switch(SteeringScheme scheme)
    {
        SteeringPreference.Choice = scheme;
        if (!choosecontrol.touch && !choosecontrol.tilt) return;
        choosecontrol.touch = scheme == SteeringScheme.Touch;
        choosecontrol.tilt = scheme == SteeringScheme.Tilt;
    }
}
