using System.Globalization;
using Splashdown.Engine.Core;
using Splashdown.Engine.Input;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.UI;
using Splashdown.Game.Progress;

namespace Splashdown.Game.Ride.Race;

/// <summary>
/// The main menu's way into the race: the RACE button opens the level panel in race mode (the
/// same tiles and locks as the solo one, each with its best race place), and an open tile starts
/// a race down that slide.
/// </summary>
public sealed class RaceSelection : Behaviour
{
    /// <summary>The race's scene, by build index.</summary>
    public int RaceScene;
    public SceneObject? MainMenu;
    /// <summary>This panel.</summary>
    public SceneObject? Panel;
    public SceneObject? Loading;
    /// <summary>The best-place label on each tile, tile k for slide k + 1.</summary>
    public List<UiText> BestLabels = new();

    public void Open()
    {
        MainMenu?.SetActive(false);
        Panel?.SetActive(true);
    }

    public void Back()
    {
        Panel?.SetActive(false);
        MainMenu?.SetActive(true);
    }

    /// <summary>A tile's press, with its slide number 1 to 15.</summary>
    public void Race(int slide)
    {
        mainmenumanager.levelnum = slide;
        Loading?.SetActive(true);
        SceneLoader.LoadScene(RaceScene);
    }

    // The panel re-reads the bests each time it opens: a race in between may have improved one.
    public override void OnEnable()
    {
        for (int k = 0; k < BestLabels.Count; k++)
        {
            int best = RaceReward.Best(k + 1);
            BestLabels[k].Text = best > 0 ? "best " + RaceStandings.Ordinal(best) : "";
        }
    }

    public override void Update()
    {
        if (Panel != null && Panel.ActiveInHierarchy && GameInput.WasPressed(Key.Escape)) Back();
    }
}
