using System.Numerics;
using Splashdown.Engine.Store;
using Splashdown.Engine.Timing;
using Splashdown.Game.Progress.SecondRide;

namespace Splashdown.Game.Ride.SelfContained;

// The timed routines, each a fixed list of steps made once: a hit or a bucket in the middle of the
// ride starts one without allocating (an iterator method made a new routine object every time).
public sealed partial class MovePlayer
{
    public const float HurtSeconds = 1f;
    public const float RainSeconds = 1f;
    public const float DropletSeconds = 2f;
    public const float SlowZoneSeconds = 30f;
    public const float SplashDelay = 1f;
    public const float CompleteDelay = 1.2f;
    /// <summary>The last slide whose end unlocks the one after it.</summary>
    public const int LastUnlockingSlide = 9;

    private RoutineSteps? _hurt, _waterdrops, _getNormal, _endDrop;

    /// <summary>A hit: the rider sits straight at once; a second later steering and pace come back.</summary>
    private RoutineSteps Hurt() => _hurt ??= new RoutineSteps()
        .Then(() => { if (player != null) player.Transform.LocalRotation = Quaternion.Identity; })
        .Wait(HurtSeconds)
        .Then(() =>
        {
            anim?.SetBool("hurt", false);
            jasperanim?.SetBool("hurt", false);
            TILTCONTROL = false;
            SetSpeed(RecoveredSpeed);
        });

    private RoutineSteps waterdrops() => _waterdrops ??= new RoutineSteps()
        .Wait(RainSeconds)
        .Then(() => rain?.SetActive(false))
        .Wait(DropletSeconds)
        .Then(() => waterdroplets?.SetActive(false));

    private RoutineSteps GetNormal() => _getNormal ??= new RoutineSteps()
        .Wait(SlowZoneSeconds)
        .Then(() => SetSpeed(RecoveredSpeed));

    private RoutineSteps EndDrop() => _endDrop ??= new RoutineSteps()
        .Wait(SplashDelay)
        .Then(() =>
        {
            Play(watersplash);
            WATERSPLASH?.SetActive(true);
        })
        .Wait(CompleteDelay)
        .Then(() =>
        {
            LevelComplete?.SetActive(true);
            int level = Prefs.GetInt(SecondRideKeys.Level);
            if (level >= 1 && level <= LastUnlockingSlide)
                Prefs.SetString(SecondRideKeys.LevelSlidePrefix + (level + 1), SecondRideKeys.Unlocked);
        });

    /// <summary>Makes the routines' steps before the ride, so the first hit or bucket allocates nothing.</summary>
    private void MakeRoutines()
    {
        Hurt();
        waterdrops();
        GetNormal();
        EndDrop();
    }
}
