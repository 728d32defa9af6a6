using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Store;
using Splashdown.Engine.UI;
using Splashdown.Game.Progress;
using Splashdown.Game.Progress.Stars;
using Splashdown.Game.Ride;

namespace Splashdown.Game.Scenes;

/// <summary>
/// The level-complete panel's stars: when the panel opens, the run's stars are worked out (finish,
/// no revive, 80% of the level's coins), the level's best is raised if beaten, and both are shown;
/// a new best gets its badge and a cheer.
/// </summary>
public sealed class RunStars : Behaviour
{
    public static readonly Color32 Lit = Color32.White;
    public static readonly Color32 Unlit = new(120, 130, 160, 110);

    public LevelManager? manager;
    /// <summary>The level slides, for the coins each offers; entry levelnum − 1 is this run's.</summary>
    public LevelSlide[] slides = Array.Empty<LevelSlide>();
    /// <summary>The run's three stars: finish, no revive, coins.</summary>
    public UiImage[] stars = Array.Empty<UiImage>();
    /// <summary>The level's best, as three small stars.</summary>
    public UiImage[] best = Array.Empty<UiImage>();
    public SceneObject? newBest;
    public AudioSource? cheer;

    public StarAward Award { get; private set; }
    public bool IsNewBest { get; private set; }

    public override void OnEnable()
    {
        int level = mainmenumanager.levelnum;
        int offered = level >= 1 && level <= slides.Length ? slides[level - 1].CoinsOffered : 0;
        Award = StarRules.Earn(true, manager?.Revives ?? 0, Prefs.GetInt("currentcoin"), offered);
        IsNewBest = BestStars.Record(level, Award.Count);
        Paint(stars, Award.Finished, Award.NoRevive, Award.Coins);
        int bestCount = BestStars.Get(level);
        Paint(best, bestCount >= 1, bestCount >= 2, bestCount >= 3);
        newBest?.SetActive(IsNewBest);
        if (IsNewBest) cheer?.Play();
    }

    private static void Paint(UiImage[] images, params bool[] lit)
    {
        for (int i = 0; i < images.Length && i < lit.Length; i++) images[i].Color = lit[i] ? Lit : Unlit;
    }
}
