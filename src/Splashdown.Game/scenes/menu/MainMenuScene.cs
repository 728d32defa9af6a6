using Splashdown.Engine.Core;
using Splashdown.Game.Progress;
using Splashdown.Game.Services.Ads;

namespace Splashdown.Game.Scenes;

/// <summary>
/// Builds the main-menu scene (build index 0), the game's first scene and the one the level scene
/// returns to: the pool-side backdrop, the outfit preview, every menu panel, and the behaviour that
/// switches them. The menu is rebuilt from the store each time it loads.
/// </summary>
public static class MainMenuScene
{
    /// <summary>Above every menu panel, below the loading cover.</summary>
    public const int SettingsSortOrder = 25;

    /// <summary>
    /// The menu's loading screen, as the menu opens on it (<see cref="mainmenumanager.Start"/>).
    /// It needs nothing from the store or the scene, so a start can show it on its own, before
    /// the game is built (<see cref="GameScenes.FirstPicture"/>).
    /// </summary>
    public static SceneObject BuildLoading() => MainMenuLoading.Build(mainmenumanager.LoadingSeconds);

    public static void Build()
    {
        AdsSetup.CreateAdManagerObject();
        var camera = MainMenuBackdrop.Build();
        Track.Decorations.ParkDecorations.Add(new System.Numerics.Vector3(-6f, 0f, -42f));
        var preview = OutfitPreview.Build(camera);

        var managerObject = new SceneObject("MainMenuManager");
        managerObject.AddComponent<MainMenuFullSpeed>();
        var menu = managerObject.AddComponent<mainmenumanager>();
        managerObject.AddComponent<MainMenuMusic>();
        var sounds = new MainMenuSounds(managerObject);

        menu.CharachterSelectionScene = preview.Root;
        menu.Players.AddRange(preview.Players);
        menu.Cabs.AddRange(preview.Cabs);
        menu.Gogglles.AddRange(preview.Gogglles);

        MainMenuTopBar.Build(sounds);
        var settings = SettingsPanelBuilder.Build(SettingsSortOrder, sounds.Click,
            () => Engine.Scenes.SceneLoader.LoadScene(GameInfo.MainMenuScene));
        menu.MainMenu = MainMenuHome.Build(menu, sounds, settings.Open);
        menu.CharachterSelection = MainMenuOutfitPanel.Build(menu, preview, sounds);
        menu.LevelSelection = MainMenuLevelPanel.Build(menu, sounds);
        menu.MissionPannal = MissionsPanel.Build(menu, sounds);
        menu.Loading = BuildLoading();
        RaceMenu.Build(menu, sounds);
        MainMenuHome.AddPrivacyNotice(menu, sounds);
        menu.dailychallange = DailyPanel.Build(menu, sounds);
        MissionsPanel.BuildBanners(sounds);
        NoticePanelBuilder.Build(menu.Loading, sounds.Click);

        var escape = managerObject.AddComponent(new MainMenuEscape { menu = menu, settings = settings });
        foreach (var name in MainMenuOutfitPanel.NoticeNames)
            escape.notices.Add(menu.CharachterSelection.Transform.Find("Notices")!.Find(name)!.SceneObject);
        Services.Push.PushSetup.CreatePushObject();
        // The outfit panel shows the rider large beside it: the one floating in the pool makes way.
        var poolRider = Engine.Runtime.Current?.FindByName("PoolRider");
        if (poolRider != null)
            managerObject.AddComponent(new Ride.ShowWhileRiding { target = poolRider, panels = new[] { menu.CharachterSelection } });
    }
}
