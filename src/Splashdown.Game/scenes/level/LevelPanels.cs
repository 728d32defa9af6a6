using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game.Ride;

namespace Splashdown.Game.Scenes;

/// <summary>
/// The level scene's panels, each built hidden and named as the level flow knows it, with buttons
/// named after the <see cref="LevelManager"/> operations they call.
/// </summary>
public static partial class LevelPanels
{
    public const int PanelLayer = 10;
    public const int AbovePanelLayer = 11;
    public const int SplashLayer = 5;
    public const int LoadingLayer = 30;
    public const int SettingsLayer = 25;
    public const string CompleteName = "LevelCompletePannal";

    private static readonly Vector2 SmallButton = new(210f, 84f);

    /// <summary>The round pause button in the HUD's top-right corner.</summary>
    public static UiButton PauseButton(Transform hud, LevelManager manager) =>
        RideButton(UiKit.RoundButton(hud, "Pause", "pause", UiKit.Sky, UiKit.TopRight, 84f, new Vector2(-22f, 22f),
            manager.Pause));

    /// <summary>A button shown during the ride stays out of the arrows' way: there they steer.</summary>
    public static UiButton RideButton(UiButton button)
    {
        button.Focusable = false;
        return button;
    }

    /// <summary>The settings over a ride's pause panel; resetting progress goes back to the menu.</summary>
    public static SettingsPanel Settings() =>
        SettingsPanelBuilder.Build(SettingsLayer, press => press, () =>
        {
            Engine.Timing.GameTime.TimeScale = 1f;
            Engine.Audio.AudioListener.Volume = 1f;
            Engine.Scenes.SceneLoader.LoadScene(GameInfo.MainMenuScene);
        });

    /// <summary>The gear in a pause card's top-right corner.</summary>
    public static UiButton SettingsGear(Transform card, SettingsPanel settings) =>
        UiKit.RoundButton(card, "OpenSettings", "gear", UiKit.SoftInk, UiKit.TopRight, 68f, new Vector2(-18f, 18f),
            settings.Open);

    /// <summary>"pausepannal": resume, restart or go home.</summary>
    public static SceneObject PausePanel(LevelManager manager, SettingsPanel? settings = null)
    {
        var root = UiKit.Overlay("pausepannal", PanelLayer);
        // A little below the centre, so its ribbon clears the run's counters along the top edge, and
        // short enough to stay clear of a banner ad along the bottom edge.
        var card = UiKit.CardBox(root.Transform, "Card", new Vector2(600f, 544f), offset: new Vector2(0f, 26f));
        if (settings != null) SettingsGear(card.Transform, settings);
        UiKit.Ribbon(card.Transform, "Paused", UiKit.Sky, 360f);
        UiKit.Label(card.Transform, "Hint", "Take a breather!", 30f, UiKit.Top, new Vector2(480f, 44f),
            new Vector2(0f, 66f), UiKit.SoftInk);
        UiKit.Button(card.Transform, "Resume", "Resume", "play", UiKit.Leaf, UiKit.Top, new Vector2(380f, 104f),
            new Vector2(0f, 126f), manager.Resume, 40f);
        SteeringPanels.PauseRow(card.Transform, new Vector2(0f, 254f));
        UiKit.Button(card.Transform, "Restart", "Restart", "restart", UiKit.Sun, UiKit.Bottom, SmallButton,
            new Vector2(-118f, -44f), manager.Restart);
        UiKit.Button(card.Transform, "Home", "Home", "home", UiKit.Sky, UiKit.Bottom, SmallButton,
            new Vector2(118f, -44f), manager.Home);
        root.SetActive(false);
        return root;
    }

    /// <summary>"loadingpanal": covers everything while the next scene loads.</summary>
    public static SceneObject LoadingPanel()
    {
        var root = UiKit.Overlay("loadingpanal", LoadingLayer, new Color32(38, 136, 226));
        UiKit.Icon(root.Transform, "Tube", "tube", UiKit.Center, new Vector2(170f, 170f), new Vector2(0f, -80f));
        var label = UiKit.Label(root.Transform, "Loading", "Loading...", 60f, UiKit.Center, new Vector2(600f, 80f),
            new Vector2(0f, 60f), Color32.White, bold: true);
        label.Shadow = true;
        root.SetActive(false);
        return root;
    }

    /// <summary>The splash over the view as the rider lands in the pool.</summary>
    public static SceneObject SplashOverlay()
    {
        var root = UiKit.Canvas("SplashOverlay", SplashLayer);
        var drops = root.AddComponent<UiImage>();
        drops.Icon = "drops";
        drops.Color = new Color32(220, 240, 255, 150);
        root.SetActive(false);
        return root;
    }

    /// <summary>Coin, drink and key balances in a row from the top-right corner; returns the texts.</summary>
    private static (UiText Coins, UiText Bottles, UiText Keys) BalanceBar(Transform parent)
    {
        var keys = UiKit.Balance(parent, "KeysBalance", "key", UiKit.TopRight, new Vector2(-24f, 20f), 150f);
        var bottles = UiKit.Balance(parent, "BottlesBalance", "bottle", UiKit.TopRight, new Vector2(-186f, 20f), 150f);
        var coins = UiKit.Balance(parent, "CoinsBalance", "coin", UiKit.TopRight, new Vector2(-348f, 20f), 200f);
        return (coins, bottles, keys);
    }

    /// <summary>A purple video button with the reward's icon and a small film badge in its corner.</summary>
    private static UiButton VideoButton(Transform parent, string operation, string label, string rewardIcon,
        Vector2 anchor, Vector2 offset, Action onClick)
    {
        var button = UiKit.Button(parent, operation, label, rewardIcon, UiKit.Grape, anchor, new Vector2(200f, 78f),
            offset, onClick, 30f);
        UiKit.Icon(button.Transform, "Video", "video", UiKit.TopRight, new Vector2(40f, 40f), new Vector2(12f, -12f));
        return button;
    }
}
