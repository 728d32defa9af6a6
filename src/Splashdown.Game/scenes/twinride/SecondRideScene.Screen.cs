/*
 * Builds the heads-up display and the complete, fail, pause and loading panels, and ties their
 * buttons to the ride controller. BuildScreen takes that controller from p.Ride, so the rig must
 * exist first. Each panel method returns its root already hidden and the roots are kept in Parts.
 * Small components on the RideScreen object are then given the finished panels and widgets, and
 * handle the magnet badge, the lean hint, the pause button and the escape key.
 */
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game.Ride;
using Splashdown.Game.Ride.SelfContained;

namespace Splashdown.Game.Scenes;

public static partial class SecondRideScene
{
    /// <summary>
    /// Wide enough for three in the 700 wide card: centres 230 apart leave gaps of 20 and a margin
    /// of 15 at each side.
    /// </summary>
    private static readonly Vector2 SmallButton = new(210f, 84f);

    /// <summary>The ride's screen (coins, hearts, pause, the magnet's badge, a lean hint) and its panels.</summary>
    private static void BuildScreen(Parts p)
    {
        // Carries the click sounds and the helper components, and is left active, apart from the
        // things those helpers show and hide.
        var screen = new SceneObject("RideScreen");
        var sounds = new MainMenuSounds(screen);
        var ride = p.Ride;

        var hud = UiKit.Canvas("HUD", 0);
        p.Coin = UiKit.Balance(hud.Transform, "CoinCounter", "coin", UiKit.TopLeft, new Vector2(16f, 16f), 190f);
        p.Coin.FontSize = 40f;
        p.Coin.SceneObject.AddComponent<CounterPunch>();

        var heartBar = UiKit.Plate(hud.Transform, "Hearts", UiKit.Pill, UiKit.TopRight, new Vector2(228f, 72f), new Vector2(-124f, 16f), 36f);
        heartBar.Outline = new Color32(255, 255, 255, 90);
        heartBar.OutlineWidth = 2f;
        // Slots sit at -70, 0 and 70 from the middle of the bar. The full heart is a child drawn
        // over its empty slot, and only the full one goes into p.Hearts, so hiding it leaves the
        // empty outline in view.
        for (int i = 0; i < 3; i++)
        {
            var slot = UiKit.Icon(heartBar.Transform, "HeartSlot" + (i + 1), "heart_empty", UiKit.Center, new Vector2(60f, 60f),
                new Vector2((i - 1) * 70f, 0f));
            p.Hearts[i] = UiKit.Icon(slot.Transform, "heart" + (i + 1), "heart", UiKit.Center, new Vector2(60f, 60f)).SceneObject;
        }

        // ride.Pause is passed as a method to run on a click; nothing is paused here. The button's
        // object is kept because ShowWhileRiding needs it below.
        p.PauseButton = LevelPanels.RideButton(UiKit.RoundButton(hud.Transform, "Pause", "pause", UiKit.Sky, UiKit.TopRight, 84f,
            new Vector2(-22f, 16f), sounds.Click(ride.Pause))).SceneObject;
        var badge = UiKit.Plate(hud.Transform, "MagnetIcon", UiKit.Pill, UiKit.TopLeft, new Vector2(76f, 76f), new Vector2(16f, 90f), 38f);
        badge.Outline = new Color32(236, 72, 84);
        badge.OutlineWidth = 4f;
        UiKit.Icon(badge.Transform, "Icon", "magnet", UiKit.Center, new Vector2(60f, 60f));
        p.MagnetBadge = badge.SceneObject;
        // Starts hidden, as no magnet is held yet; ShowWhileMagnet takes over from here.
        p.MagnetBadge.SetActive(false);
        var hint = UiKit.Label(hud.Transform, "LeanHint", "Move the mouse or hold Left/Right to lean", 32f, UiKit.Bottom,
            new Vector2(900f, 50f), new Vector2(0f, -40f), Color32.White, bold: true);
        hint.Shadow = true;

        // The droplets have a canvas of their own, so they can be switched on and off without
        // touching the counters.
        var drops = UiKit.Canvas("waterdroplets", 5);
        drops.AddComponent<UiImage>().Icon = "drops";
        drops.SetActive(false);
        p.WaterDroplets = drops;

        // The panels must be made and stored before the helpers below, whose arrays take the
        // references as they are at that moment; a panel stored later would leave a null in them.
        p.LevelComplete = CompletePanel(ride, sounds);
        p.LevelFail = FailPanel(ride, sounds);
        // Made ahead of the pause panel because its gear opens these settings, and the escape
        // handler is given the same object.
        var settings = LevelPanels.Settings();
        p.PauseImage = PausePanel(ride, sounds, settings);
        p.LoadingImage = LoadingPanel();

        screen.AddComponent(new ShowWhileMagnet { ride = ride, badge = p.MagnetBadge });
        // The lean hint is only for the opening of the ride and is taken away after 6 seconds.
        screen.AddComponent(new HideAfter { target = hint.SceneObject, seconds = 6f });
        // All four panels are listed, so a new full-screen panel needs adding here if the pause
        // button is to give way to it.
        screen.AddComponent(new ShowWhileRiding
        {
            target = p.PauseButton,
            panels = new[] { p.LevelComplete, p.LevelFail, p.PauseImage, p.LoadingImage },
        });
        // The pause panel is left out of the blockers, unlike in the list above, so an open pause
        // panel does not block the escape key as the other three do.
        var escape = screen.AddComponent(new RideEscape { ride = ride, blockers = new[] { p.LevelComplete, p.LevelFail, p.LoadingImage } });
        escape.request.settings = settings.SceneObject;
    }

    /// <summary>
    /// Shown at the end of a finished ride, and the only panel that offers Next. All its buttons go
    /// through sounds.Click, which wraps the controller's method.
    /// </summary>
    private static SceneObject CompletePanel(MovePlayer ride, MainMenuSounds sounds)
    {
        var root = UiKit.Overlay("LevelComplete", LevelPanels.PanelLayer);
        var card = UiKit.CardBox(root.Transform, "Card", new Vector2(700f, 460f), offset: new Vector2(0f, 20f));
        UiKit.Ribbon(card.Transform, "Splashdown!", UiKit.Leaf, 440f);
        UiKit.Icon(card.Transform, "Star1", "star", UiKit.Top, new Vector2(60f, 60f), new Vector2(-86f, 66f));
        UiKit.Icon(card.Transform, "Star2", "star", UiKit.Top, new Vector2(80f, 80f), new Vector2(0f, 56f));
        UiKit.Icon(card.Transform, "Star3", "star", UiKit.Top, new Vector2(60f, 60f), new Vector2(86f, 66f));
        UiKit.Label(card.Transform, "Caption", "Your coins", 30f, UiKit.Top, new Vector2(400f, 40f), new Vector2(0f, 150f),
            UiKit.SoftInk, bold: true);
        var total = UiKit.Tally(card.Transform, "Coins", "coin", UiKit.Top, new Vector2(0f, 196f));
        // The figure is filled in by this component, which gets only the label and no link to the
        // ride or its coin counter.
        root.AddComponent(new StoredCoinText { text = total });
        UiKit.Button(card.Transform, "Menu", "Menu", "home", UiKit.Sky, UiKit.Bottom, SmallButton, new Vector2(-230f, -34f),
            sounds.Click(ride.Menu));
        UiKit.Button(card.Transform, "Restart", "Replay", "restart", UiKit.Sun, UiKit.Bottom, SmallButton, new Vector2(0f, -34f),
            sounds.Click(ride.Restart));
        UiKit.Button(card.Transform, "Next", "Next", "next", UiKit.Leaf, UiKit.Bottom, SmallButton, new Vector2(230f, -34f),
            sounds.Click(ride.Next));
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// The message names three knocks in plain text, matching the three hearts built above; a
    /// change to the number of hearts has to be made in both places.
    /// </summary>
    private static SceneObject FailPanel(MovePlayer ride, MainMenuSounds sounds)
    {
        var root = UiKit.Overlay("LevelFail", LevelPanels.PanelLayer);
        var card = UiKit.CardBox(root.Transform, "Card", new Vector2(600f, 400f));
        UiKit.Ribbon(card.Transform, "Wiped out!", UiKit.Cherry, 400f);
        UiKit.Icon(card.Transform, "Heart", "heart_empty", UiKit.Top, new Vector2(96f, 96f), new Vector2(0f, 66f));
        UiKit.Label(card.Transform, "Message", "Three knocks and the ride is over.\nLean away from the cones!", 30f, UiKit.Top,
            new Vector2(540f, 90f), new Vector2(0f, 176f), UiKit.SoftInk);
        // Two buttons at 118 either side of the middle leave a gap of 26 between them.
        UiKit.Button(card.Transform, "Menu", "Menu", "home", UiKit.Sky, UiKit.Bottom, SmallButton, new Vector2(-118f, -34f),
            sounds.Click(ride.Menu));
        UiKit.Button(card.Transform, "Restart", "Retry", "restart", UiKit.Leaf, UiKit.Bottom, SmallButton, new Vector2(118f, -34f),
            sounds.Click(ride.Restart));
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Takes the settings panel as a parameter so that the gear on the card opens the one shared
    /// with the escape handler and not a second copy.
    /// </summary>
    private static SceneObject PausePanel(MovePlayer ride, MainMenuSounds sounds, SettingsPanel settings)
    {
        var root = UiKit.Overlay("PauseImage", LevelPanels.PanelLayer);
        var card = UiKit.CardBox(root.Transform, "Card", new Vector2(560f, 430f));
        LevelPanels.SettingsGear(card.Transform, settings);
        UiKit.Ribbon(card.Transform, "Paused", UiKit.Sky, 360f);
        UiKit.Label(card.Transform, "Hint", "Take a breather!", 30f, UiKit.Top, new Vector2(480f, 44f), new Vector2(0f, 70f), UiKit.SoftInk);
        // Resume is larger than the other two and sits above them, since it is the choice that
        // returns to the ride; Restart and Menu call the same controller methods as on the other
        // panels.
        UiKit.Button(card.Transform, "Resume", "Resume", "play", UiKit.Leaf, UiKit.Top, new Vector2(380f, 104f), new Vector2(0f, 140f),
            sounds.Click(ride.Resume), 40f);
        UiKit.Button(card.Transform, "Restart", "Restart", "restart", UiKit.Sun, UiKit.Bottom, SmallButton, new Vector2(-118f, -44f),
            sounds.Click(ride.Restart));
        UiKit.Button(card.Transform, "Menu", "Menu", "home", UiKit.Sky, UiKit.Bottom, SmallButton, new Vector2(118f, -44f),
            sounds.Click(ride.Menu));
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Needs no controller because it has no buttons. It uses LoadingLayer where the other panels
    /// use PanelLayer, and its own background colour.
    /// </summary>
    private static SceneObject LoadingPanel()
    {
        var root = UiKit.Overlay("LoadingImage", LevelPanels.LoadingLayer, new Color32(38, 136, 226));
        UiKit.Icon(root.Transform, "Tube", "tube", UiKit.Center, new Vector2(170f, 170f), new Vector2(0f, -80f));
        var label = UiKit.Label(root.Transform, "Loading", "Loading...", 60f, UiKit.Center, new Vector2(600f, 80f),
            new Vector2(0f, 60f), Color32.White, bold: true);
        label.Shadow = true;
        // Hidden like the other panels, so whatever starts a load has to switch it on through
        // p.LoadingImage.
        root.SetActive(false);
        return root;
    }
}
