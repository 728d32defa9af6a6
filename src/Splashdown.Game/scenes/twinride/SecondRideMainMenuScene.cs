using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game.Progress.SecondRide;

namespace Splashdown.Game.Scenes;

/// <summary>
/// The scene "MainMenu": the second ride's front door by the pool, with its name, a big play button
/// that leads to the character picker, and the rate and more buttons that open the store page.
/// </summary>
public static class SecondRideMainMenuScene
{
    public const int BuildIndex = 5;
    public const string Name = "MainMenu";

    public static void Build()
    {
        SecondRideBackdrop.Build(new Vector3(0f, 2.8f, 10f), new Vector3(0f, 1.6f, -3f));
        var managerObject = new SceneObject("MainMenuManager");
        var menu = managerObject.AddComponent<mianmenu>();
        managerObject.AddComponent<MainMenuMusic>();
        var sounds = new MainMenuSounds(managerObject);

        var root = UiKit.Canvas("MainMenu", 10);
        var title = UiKit.Label(root.Transform, "Title", "SPLASHDOWN", 104f, UiKit.TopLeft, new Vector2(700f, 120f),
            new Vector2(44f, 118f), new Color32(255, 214, 52), TextAlign.Left, bold: true);
        title.Shadow = true;
        var ribbon = UiKit.Plate(root.Transform, "TaglineRibbon", UiKit.Cherry, UiKit.TopLeft, new Vector2(360f, 54f),
            new Vector2(56f, 232f), 27f);
        ribbon.Outline = Color32.White;
        ribbon.OutlineWidth = 3f;
        var tagline = UiKit.Label(ribbon.Transform, "Tagline", "TWIN SLIDES", 32f, UiKit.Center, new Vector2(340f, 46f),
            Vector2.Zero, Color32.White, bold: true);
        tagline.Shadow = true;

        var buttons = UiKit.Group(root.Transform, "MenuButtons", UiKit.Bottom, new Vector2(1000f, 150f), new Vector2(0f, -36f));
        buttons.AddComponent<StayAboveBanner>();
        UiKit.Button(buttons.Transform, "RateUS", "RATE US", "star", UiKit.Grape, UiKit.Left, new Vector2(280f, 100f),
            Vector2.Zero, sounds.Click(menu.RateUS), 34f);
        UiKit.Button(buttons.Transform, "Play", "PLAY", "play", UiKit.Leaf, UiKit.Center, new Vector2(360f, 140f),
            Vector2.Zero, sounds.Click(menu.Play), 60f);
        UiKit.Button(buttons.Transform, "More", "MORE", "gift", UiKit.Sky, UiKit.Right, new Vector2(280f, 100f),
            Vector2.Zero, sounds.Click(menu.More), 34f);
        // Top left, where every other screen keeps its way back; the title stands below it.
        UiKit.RoundButton(root.Transform, "BackToPark", "back", UiKit.Cherry, UiKit.TopLeft, 84f, new Vector2(24f, 24f),
            sounds.Click(RideLinks.BackToPark));
        // Esc goes back here too, as on the picker and the slide list behind this screen.
        managerObject.AddComponent(new SecondRideEscape { back = RideLinks.BackToPark });
    }
}
