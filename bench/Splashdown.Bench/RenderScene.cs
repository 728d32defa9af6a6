using Splashdown.Engine;
using Splashdown.Game.Progress;
using Splashdown.Game.Ride;
using Splashdown.Game.Scenes;

namespace Splashdown.Bench;

/// <summary>A scene of the window benchmark and how to bring it to where a player sees it.</summary>
internal sealed record RenderScene(string Name, int BuildIndex, int Level)
{
    public static readonly RenderScene[] All =
    [
        new("main menu", 0, 0),
        new("level 1 (day)", 1, 1),
        new("level 6 (night, lamps)", 1, 6),
        new("level 11 (night)", 1, 11),
        new("level 15", 1, 15),
        new("twin ride", SecondRideScene.BuildIndex, 0),
    ];

    /// <summary>Asks for the scene, as the menu does: it loads at the end of the next frame.</summary>
    public void Load(Runtime runtime)
    {
        if (Level > 0) mainmenumanager.levelnum = Level;
        runtime.RequestSceneLoad(BuildIndex);
    }

    /// <summary>Called after the scene's first frame: a level waits for the steering choice until it is made.</summary>
    public void Start(Runtime runtime)
    {
        if (Level == 0) return;
        runtime.FindByName("choosecontrol")?.GetComponent<choosecontrol>()?.Touch();
    }
}
