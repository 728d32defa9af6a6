using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Core;
using Splashdown.Engine.UI;
using Splashdown.Game.Progress.Settings;

namespace Splashdown.Game.Scenes;

/// <summary>
/// Builds the settings panel, hidden, over whatever screen opens it (the main menu's gear, the pause
/// panel): a card with four pages (sound, display, steering, more) behind tabs, and the reset
/// confirmation. Buttons are named after what they change, which is how scripts and tests press them.
/// </summary>
public static class SettingsPanelBuilder
{
    public const string Name = "SettingsPanel";
    public static readonly string[] TabNames = { "SettingsSound", "SettingsDisplay", "SettingsSteering", "SettingsMore" };
    private static readonly string[] TabLabels = { "SOUND", "DISPLAY", "STEERING", "MORE" };

    /// <param name="click">wraps every press (the menu puts its click sound in front)</param>
    /// <param name="afterReset">what happens once progress is reset (the screens showing it must be rebuilt)</param>
    public static SettingsPanel Build(int sortOrder, Func<Action, Action> click, Action afterReset)
    {
        var root = UiKit.Overlay(Name, sortOrder);
        var panel = root.AddComponent<SettingsPanel>();
        var changes = new SettingsChanges();
        var rebinder = root.AddComponent(new KeyRebinder { Changes = changes, Changed = panel.Refresh });
        panel.Rebinder = rebinder;
        Func<Action, Action> press = a => click(() => { a(); panel.Refresh(); });

        var card = UiKit.CardBox(root.Transform, "Card", new Vector2(1090f, 580f), offset: new Vector2(0f, 10f));
        UiKit.Ribbon(card.Transform, "SETTINGS", UiKit.Sky, 400f);
        UiKit.RoundButton(card.Transform, "CloseSettings", "close", UiKit.Cherry, UiKit.TopRight, 68f,
            new Vector2(22f, -22f), click(panel.Close));
        for (int i = 0; i < TabNames.Length; i++)
        {
            int page = i;
            var tab = UiKit.Button(card.Transform, TabNames[i], TabLabels[i], "", SettingsRows.Off, UiKit.Top,
                new Vector2(236f, 60f), new Vector2((i - 1.5f) * 252f, 58f), click(() => panel.ShowPage(page)), 28f);
            panel.Tabs.Add(tab);
        }

        var pages = new SettingsPages(card.Transform, changes, press, panel, rebinder);
        panel.Pages.Add(pages.Sound());
        panel.Pages.Add(pages.Display());
        panel.Pages.Add(pages.Steering());
        panel.Pages.Add(pages.More(() => panel.Confirm?.SetActive(true)));
        panel.Confirm = BuildConfirm(root.Transform, click, afterReset, panel);
        root.SetActive(false);
        return panel;
    }

    private static SceneObject BuildConfirm(Transform root, Func<Action, Action> click, Action afterReset,
        SettingsPanel panel)
    {
        var confirm = new SceneObject("ResetConfirm", root);
        var rect = confirm.AddComponent<UiRect>().Fill();
        rect.BlocksInput = true;
        var dim = confirm.AddComponent<UiPanel>();
        dim.Color = UiKit.Dim;
        dim.CornerRadius = 0f;
        var card = UiKit.CardBox(confirm.Transform, "Card", new Vector2(820f, 440f), offset: new Vector2(0f, 20f));
        UiKit.Ribbon(card.Transform, "RESET PROGRESS?", UiKit.Cherry, 480f);
        UiKit.Label(card.Transform, "WhatIsLost", ProgressReset.WhatIsLost, 27f, UiKit.Top, new Vector2(760f, 200f),
            new Vector2(0f, 70f), UiKit.Ink);
        var keep = UiKit.Button(card.Transform, "CancelResetProgress", "KEEP IT", "back", UiKit.Leaf, UiKit.Bottom,
            new Vector2(300f, 84f), new Vector2(-170f, -30f), click(() => confirm.SetActive(false)), 30f);
        keep.FocusFirst = true;
        UiKit.Button(card.Transform, "ConfirmResetProgress", "RESET", "restart", UiKit.Cherry, UiKit.Bottom,
            new Vector2(300f, 84f), new Vector2(170f, -30f), click(() =>
            {
                ProgressReset.Run(Runtime.Current!.Store);
                panel.Close();
                afterReset();
            }), 30f);
        confirm.SetActive(false);
        return confirm;
    }
}
