using System.Collections;
using System.Numerics;
using Splashdown.Engine.Store;
using Splashdown.Engine.Timing;
using Splashdown.Game.Progress.SecondRide;

namespace Splashdown.Game.Ride.SelfContained;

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

    private IEnumerator Hurt()
    {
        if (player != null) player.Transform.LocalRotation = Quaternion.Identity;
        yield return new WaitForSeconds(HurtSeconds);
        anim?.SetBool("hurt", false);
        jasperanim?.SetBool("hurt", false);
        TILTCONTROL = false;
        SetSpeed(RecoveredSpeed);
    }

    private IEnumerator waterdrops()
    {
        yield return new WaitForSeconds(RainSeconds);
        rain?.SetActive(false);
        yield return new WaitForSeconds(DropletSeconds);
        waterdroplets?.SetActive(false);
    }

    private IEnumerator GetNormal()
    {
        yield return new WaitForSeconds(SlowZoneSeconds);
        SetSpeed(RecoveredSpeed);
    }

    private IEnumerator EndDrop()
    {
        yield return new WaitForSeconds(SplashDelay);
        Play(watersplash);
        WATERSPLASH?.SetActive(true);
        yield return new WaitForSeconds(CompleteDelay);
        LevelComplete?.SetActive(true);
        int level = Prefs.GetInt(SecondRideKeys.Level);
        if (level >= 1 && level <= LastUnlockingSlide)
            Prefs.SetString(SecondRideKeys.LevelSlidePrefix + (level + 1), SecondRideKeys.Unlocked);
    }
}
