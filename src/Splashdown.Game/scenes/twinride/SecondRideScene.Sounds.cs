using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;
using Splashdown.Game.Content.Sounds;
using Splashdown.Game.Ride.SelfContained;

namespace Splashdown.Game.Scenes;

public static partial class SecondRideScene
{
    /// <summary>
    /// Every sound of the ride controller, on one holder under the rig. The riders' calls borrow
    /// the event's own sound: a knock for a hit, the splash of a bucket for the laugh under it, the
    /// magnet's chime for the cry at the magnet, the fanfare for the cheer at the end.
    /// </summary>
    private static void WireSounds(Parts p)
    {
        var holder = new SceneObject("RideSounds", p.Player.Transform);
        var ride = p.Ride;
        ride.coinaudio = Sound(holder, "coinaudio", "coin");
        ride.hurtaudio = Sound(holder, "hurtaudio", "barrier");
        ride.hurtaudio1 = Sound(holder, "hurtaudio1", "barrier");
        ride.overaudio = Sound(holder, "overaudio", "fail");
        ride.watersplash = Sound(holder, "watersplash", "watersplash");
        ride.haha = Sound(holder, "haha", "bucket");
        ride.amazing = Sound(holder, "amazing", "magnet");
        ride.amazing1 = Sound(holder, "amazing1", "bucket");
        ride.terrific = Sound(holder, "terrific", "complete");
        ride.terrific1 = Sound(holder, "terrific1", "complete");
    }

    private static AudioSource Sound(SceneObject holder, string name, string clip) =>
        new SceneObject(name, holder.Transform).AddComponent(new AudioSource { Clip = SoundBank.Get(clip) });
}
