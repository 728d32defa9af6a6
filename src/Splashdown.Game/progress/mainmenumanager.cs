using Splashdown.Engine.Core;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Store;
using Splashdown.Game.Services.Ads;

namespace Splashdown.Game.Progress;

/// <summary>
/// The main menu: switches its panels (loading, menu, privacy notice, outfit, level selection,
/// missions, daily challenge), turns the outfit preview into the player's choice, and starts the
/// level. Its statics carry those choices into the level scene and live as long as the process.
/// No menu action waits for an ad: interstitials are asked for after the panels have changed.
/// </summary>
public sealed class mainmenumanager : Behaviour
{
    /// <summary>Number of the level being played, 1 to 15.</summary>
    public static int levelnum;
    /// <summary>Chosen character: 0 Pearl, 1 Stefani, 2 Jasper.</summary>
    public static int charachternum;
    /// <summary>Chosen tube: 0, 1, 2 for tubes 1 to 3.</summary>
    public static int cabnum;
    /// <summary>Chosen goggles: 0, 1 for goggles 1 and 2.</summary>
    public static int gogglenum;

    public const float LoadingSeconds = 3f;

    public SceneObject? MainMenu;
    public SceneObject? LevelSelection;
    public SceneObject? Loading;
    /// <summary>The outfit panel.</summary>
    public SceneObject? CharachterSelection;
    /// <summary>The 3D preview that goes with the outfit panel.</summary>
    public SceneObject? CharachterSelectionScene;
    public SceneObject? MissionPannal;
    public SceneObject? dailychallange;
    /// <summary>Character previews: 0 Pearl, 1 Stefani, 2 Jasper.</summary>
    public List<SceneObject> Players = new();
    /// <summary>Tube previews 1 to 3.</summary>
    public List<SceneObject> Cabs = new();
    /// <summary>Goggles previews 1 and 2.</summary>
    public List<SceneObject> Gogglles = new();
    /// <summary>The outfit panel's three tab highlights.</summary>
    public List<SceneObject> SelectionImages = new();
    /// <summary>The outfit panel's three item groups.</summary>
    public List<SceneObject> Selections = new();
    public SceneObject? menuBtns;
    /// <summary>The privacy notice with its accept and read-policy buttons.</summary>
    public SceneObject? privacy;
    /// <summary>Where the privacy policy is read.</summary>
    public string PrivacyPolicyUrl = "https://splashdown.example/privacy";

    public override void Start()
    {
        Loading?.SetActive(true);
        Invoke(nameof(GoToMain), LoadingSeconds);
        if (Prefs.GetInt(ProgressKeys.PrivacyPolicy) == 1) privacy?.SetActive(false);
        adsManager.Instance?.showBanner();
    }

    public void GoToMain()
    {
        Loading?.SetActive(false);
        MainMenu?.SetActive(true);
    }

    public void PolicyLink() => WebAddress.Open(PrivacyPolicyUrl);

    /// <summary>The notice's accept button; a second press in the same visit changes nothing.</summary>
    public void waitforPolicy()
    {
        if (Prefs.GetInt(ProgressKeys.PrivacyPolicy) != 0) return;
        Prefs.SetInt(ProgressKeys.PrivacyPolicy, 1);
        menuBtns?.SetActive(true);
        privacy?.SetActive(false);
    }

    public void Play()
    {
        MainMenu?.SetActive(false);
        ShowOutfitPanel(true);
        adsManager.Instance?.showInterstitial();
    }

    public void OpenUrl(string s) => WebAddress.Open(s);

    /// <summary>Confirms the outfit. A previewed item that is not owned falls back to its group's free item.</summary>
    public void SelectCharachter()
    {
        charachternum = Shown(Players, 0) ? 0
            : Shown(Players, 1) && Owned(ProgressKeys.BuyStefani) ? 1
            : Shown(Players, 2) && Owned(ProgressKeys.BuyJasper) ? 2
            : 0;
        cabnum = Shown(Cabs, 0) ? 0
            : Shown(Cabs, 1) && Owned(ProgressKeys.BuyCab2) ? 1
            : Shown(Cabs, 2) && Owned(ProgressKeys.BuyCab3) ? 2
            : 0;
        gogglenum = !Shown(Gogglles, 0) && Shown(Gogglles, 1) && Owned(ProgressKeys.BuyGoogle2) ? 1 : 0;
        ShowOutfitPanel(false);
        LevelSelection?.SetActive(true);
        adsManager.Instance?.showInterstitial();
    }

    /// <summary>A level button, with its level number 1 to 15.</summary>
    public void SelectLevel(int i)
    {
        levelnum = i;
        Loading?.SetActive(true);
        SceneLoader.LoadScene(GameInfo.LevelScene);
        adsManager.Instance?.showInterstitial();
    }

    public void Missions()
    {
        MissionPannal?.SetActive(true);
        MainMenu?.SetActive(false);
        adsManager.Instance?.showInterstitial();
    }

    public void BackFromMissions()
    {
        MissionPannal?.SetActive(false);
        MainMenu?.SetActive(true);
    }

    public void DailyChallange()
    {
        dailychallange?.SetActive(true);
        MainMenu?.SetActive(false);
    }

    public void backfromdailychallange()
    {
        dailychallange?.SetActive(false);
        MainMenu?.SetActive(true);
    }

    public void backfromlevelselection()
    {
        LevelSelection?.SetActive(false);
        ShowOutfitPanel(true);
    }

    public void backfromcharachterselection()
    {
        MainMenu?.SetActive(true);
        ShowOutfitPanel(false);
    }

    public void Pearl() => ShowOnly(Players, 0);
    public void Stefani() => ShowOnly(Players, 1);
    public void Jasper() => ShowOnly(Players, 2);
    public void Cab1() => ShowOnly(Cabs, 0);
    public void Cab2() => ShowOnly(Cabs, 1);
    public void Cab3() => ShowOnly(Cabs, 2);
    public void Goggle1() => ShowOnly(Gogglles, 0);
    public void Goggle2() => ShowOnly(Gogglles, 1);

    public void Charachterselection() => ShowTab(0);
    public void CabsSelection() => ShowTab(1);
    public void GoggleSelection() => ShowTab(2);

    private void ShowTab(int tab)
    {
        ShowOnly(SelectionImages, tab);
        ShowOnly(Selections, tab);
    }

    private void ShowOutfitPanel(bool show)
    {
        CharachterSelection?.SetActive(show);
        CharachterSelectionScene?.SetActive(show);
    }

    private static void ShowOnly(List<SceneObject> group, int index)
    {
        for (int k = 0; k < group.Count; k++)
            group[k].SetActive(k == index);
    }

    // A preview's own visibility flag is the choice, whether or not the preview is on screen now.
    private static bool Shown(List<SceneObject> previews, int index) => index < previews.Count && previews[index].ActiveSelf;

    private static bool Owned(string flagKey) => Prefs.GetInt(flagKey) == 1;
}
