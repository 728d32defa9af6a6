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
        MenuFront.Title(root, 118f, UiKit.Cherry, 360f, "TWIN SLIDES", 32f);
        MenuFront.ButtonRow(root, sounds,
            new MenuFront.RowButton("RateUS", "RATE US", "star", menu.RateUS), menu.Play,
            new MenuFront.RowButton("More", "MORE", "gift", menu.More));
        // Top left, where every other screen keeps its way back; the title stands below it.
        UiKit.RoundButton(root.Transform, "BackToPark", "back", UiKit.Cherry, UiKit.TopLeft, 84f, new Vector2(24f, 24f),
            sounds.Click(RideLinks.BackToPark));
        // Esc goes back here too, as on the picker and the slide list behind this screen.
        managerObject.AddComponent(new SecondRideEscape { back = RideLinks.BackToPark });
    }
}
