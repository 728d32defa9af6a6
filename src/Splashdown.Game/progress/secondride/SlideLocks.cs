using Splashdown.Engine.Core;
using Splashdown.Engine.Store;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Progress.SecondRide;

/// <summary>
/// Which of the second ride's ten slides can be ridden. The level locks open slide k + 1 once
/// "unlockstatus" reaches k, as on the main menu; on top of that, slide N (2 to 10) opens once the
/// ride's own end drop has written "levelslideN" = "unlocked" for finishing slide N − 1.
/// </summary>
public static class SlideLocks
{
    public const int FirstLockedSlide = 2;
    public const int LastSlide = 10;

    /// <summary>Slide <paramref name="slide"/> (1 to 10) is open by either rule.</summary>
    public static bool IsOpen(int slide)
    {
        if (slide < 1 || slide > LastSlide) return false;
        return slide - 1 <= Prefs.GetInt(ProgressKeys.UnlockStatus) || Finished(slide);
    }

    /// <summary>Opens, beyond what the level locks opened, every tile whose slide the ride has unlocked.</summary>
    public static void OpenUnlocked(List<UiButton> buttons, List<SceneObject> locks)
    {
        for (int i = FirstLockedSlide - 1; i < buttons.Count && i < locks.Count && i < LastSlide; i++)
        {
            if (!Finished(i + 1)) continue;
            buttons[i].Interactable = true;
            locks[i].SetActive(false);
        }
    }

    private static bool Finished(int slide) =>
        slide >= FirstLockedSlide && Prefs.GetString(SecondRideKeys.LevelSlidePrefix + slide) == SecondRideKeys.Unlocked;
}
