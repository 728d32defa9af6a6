using Splashdown.Engine.Core;
using Splashdown.Engine.Input;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Scenes;

/// <summary>
/// The settings panel's behaviour: opens and closes the panel, switches its pages and shows every
/// control's current value after each change. Esc closes the reset confirmation first, then the
/// panel; it acts after Update, so the menu's or the ride's own Esc handling, which runs in Update
/// and leaves an open settings panel alone, never sees the same press close the panel and then
/// go back as well.
/// </summary>
public sealed class SettingsPanel : Behaviour
{
    public readonly List<SceneObject> Pages = new();
    public readonly List<UiButton> Tabs = new();
    public readonly List<Action> Refreshers = new();
    public SceneObject? Confirm;
    public KeyRebinder? Rebinder;

    private int _page;
    private UiButton? _opener;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void Open()
    {
        _opener = SceneObject.Runtime.Ui.Focus.Focused;
        SceneObject.SetActive(true);
        Confirm?.SetActive(false);
        ShowPage(0);
    }

    public void Close()
    {
        Rebinder?.Cancel();
        Confirm?.SetActive(false);
        SceneObject.SetActive(false);
        // back on the gear it was opened from, so the keys carry on where they were
        if (_opener != null && _opener.IsShown) SceneObject.Runtime.Ui.Focus.Set(_opener);
        _opener = null;
    }

    public void ShowPage(int index)
    {
        _page = Math.Clamp(index, 0, Math.Max(0, Pages.Count - 1));
        for (int i = 0; i < Pages.Count; i++) Pages[i].SetActive(i == _page);
        for (int i = 0; i < Tabs.Count; i++) Tabs[i].Color = i == _page ? UiKit.Sky : SettingsRows.Off;
        Refresh();
    }

    public void Refresh()
    {
        foreach (var refresh in Refreshers) refresh();
    }

    public override void LateUpdate()
    {
        if (!GameInput.WasPressed(Key.Escape) && !GameInput.WasPressed(Key.PadB)) return;
        if (Rebinder != null && Rebinder.Busy) return; // Esc cancels the rebinding itself
        if (Confirm != null && Confirm.ActiveSelf) Confirm.SetActive(false);
        else Close();
    }
}
