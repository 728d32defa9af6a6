using Splashdown.Engine.Core;
using Splashdown.Engine.Input;
using Splashdown.Game.Progress;

namespace Splashdown.Game.Scenes;

/// <summary>
/// Esc goes back one screen in the menu: it closes an open notice first, then leaves the level
/// selection for the outfits, the outfits, missions or daily challenge for the menu. It does
/// nothing while loading or while the privacy notice waits for an answer.
/// </summary>
public sealed class MainMenuEscape : Behaviour
{
    public mainmenumanager? menu;
    /// <summary>Notices that Esc closes, as their own close buttons do.</summary>
    public List<SceneObject> notices = new();
    /// <summary>While open, the settings panel answers Esc itself.</summary>
    public SettingsPanel? settings;

    public override void Update()
    {
        if (menu == null || !GameInput.WasPressed(Key.Escape)) return;
        if (Shown(menu.Loading) || (settings != null && settings.IsOpen)) return;
        for (int i = 0; i < notices.Count; i++)
        {
            if (!notices[i].ActiveInHierarchy) continue;
            notices[i].SetActive(false);
            return;
        }
        if (Shown(menu.LevelSelection)) menu.backfromlevelselection();
        else if (Shown(menu.CharachterSelection)) menu.backfromcharachterselection();
        else if (Shown(menu.MissionPannal)) menu.BackFromMissions();
        else if (Shown(menu.dailychallange)) menu.backfromdailychallange();
    }

    private static bool Shown(SceneObject? panel) => panel != null && panel.ActiveInHierarchy;
}
