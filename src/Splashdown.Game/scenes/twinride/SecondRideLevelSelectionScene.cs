/*
 * Builds the slide-picking screen in one pass: backdrop, manager object, canvas with its tiles,
 * then the hidden loading screen. The manager object carries the components that do the work, and
 * the buttons only call into them through click handlers wrapped with a sound. A tile's click goes
 * to LevelStarter, which holds the manager, and the manager holds the loading screen.
 */
using System.Globalization;
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game.Content.Meshes;
using Splashdown.Game.Progress.SecondRide;
using Splashdown.Game.Ride.SelfContained;

namespace Splashdown.Game.Scenes;

/// <summary>
/// The scene "LevelSelection": the second ride's ten slides as tiles, the first open and the others
/// under locks that the level locks and the ride's own finished slides open; a tile stores its slide
/// and starts the ride after the loading wait, and back leads to the picker.
/// </summary>
public static class SecondRideLevelSelectionScene
{
    public const int BuildIndex = 3;
    public const string Name = "LevelSelection";
    /// <summary>
    /// Both sizes the grid and sets how many tiles fill it, so the two cannot drift apart.
    /// </summary>
    public const int SlideCount = 10;

    public static void Build()
    {
        SecondRideBackdrop.Build(new Vector3(-3f, 4.5f, 12f), new Vector3(0f, 2f, -6f));
        var managerObject = new SceneObject("LevelSelectionManager");
        var manager = managerObject.AddComponent<LevelSelectionManager>();
        var starter = managerObject.AddComponent(new LevelStarter { manager = manager });
        managerObject.AddComponent<MainMenuMusic>();
        var sounds = new MainMenuSounds(managerObject);

        var root = UiKit.Canvas("LevelSelection", 10);
        UiKit.RoundButton(root.Transform, "Back", "back", UiKit.Cherry, UiKit.TopLeft, 84f, new Vector2(24f, 24f),
            sounds.Click(manager.Back));
        var coins = UiKit.Balance(root.Transform, "Coin", "coin", UiKit.TopRight, new Vector2(-24f, 22f), 200f);
        managerObject.AddComponent(new StoredCoinText { text = coins });

        var card = UiKit.CardBox(root.Transform, "SlideCard", new Vector2(880f, 400f), UiKit.Center, new Vector2(0f, 50f));
        UiKit.Ribbon(card.Transform, "PICK A SLIDE", UiKit.Sky, 420f);
        var grid = UiKit.Group(card.Transform, "Slides", UiKit.Center, LockedTileGrid.Size(SlideCount), new Vector2(0f, 20f));
        var locks = managerObject.AddComponent<Lockmanager>();
        // The slide number gives each tile its name, colour and ride. The lock component's own
        // buttons and locks are passed in to be filled, so it has to be added before this call.
        LockedTileGrid.Fill(grid.Transform, SlideCount, static slide => "StartRide" + slide,
            static slide => Palette.SlidePrimary(slide + 4), slide => sounds.Click(() => starter.StartRide(slide)), locks.buttons, locks.locks);

        // Must come before the Esc handler below, which takes the overlay from this field as its
        // blocker at that moment.
        manager.loadingImage = Loading();
        managerObject.AddComponent(new SecondRideEscape { back = manager.Back, blocker = manager.loadingImage });
    }


    /// <summary>Over everything while the ride loads.</summary>
    public static SceneObject Loading()
    {
        var root = UiKit.Overlay("loadingImage", 30, new Color32(38, 136, 226));
        UiKit.Icon(root.Transform, "Tube", "tube", UiKit.Center, new Vector2(170f, 170f), new Vector2(0f, -80f));
        var label = UiKit.Label(root.Transform, "Loading", "Loading...", 60f, UiKit.Center, new Vector2(600f, 80f),
            new Vector2(0f, 60f), Color32.White, bold: true);
        label.Shadow = true;
        UiKit.Label(root.Transform, "Hint", "Move the mouse or hold Left/Right to lean", 30f, UiKit.Center, new Vector2(800f, 50f),
            new Vector2(0f, 130f), new Color32(220, 244, 255), bold: true);
        // Hidden only once its children are in place. It has to start hidden, because Esc is
        // ignored for as long as this object is active.
        root.SetActive(false);
        return root;
    }
}
