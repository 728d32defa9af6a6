using Splashdown.Engine.Core;
using Splashdown.Game.Progress;

namespace Splashdown.Game.Scenes;

/// <summary>The level scene's run flow: the level manager first, the end of the slide and the panels.</summary>
public static class LevelFlowWiring
{
    public static void CreateManager(LevelSceneContext ctx)
    {
        // Stand-in until the run flow lands: shows the chosen level (level 1 by default) and its sky.
        new SceneObject("LevelManager").AddComponent(new FirstLevelSwitch { Context = ctx });
    }

    public static void Wire(LevelSceneContext ctx)
    {
    }

    private sealed class FirstLevelSwitch : Behaviour
    {
        public LevelSceneContext? Context;

        public override void Start()
        {
            if (Context is null) return;
            int index = Math.Clamp(mainmenumanager.levelnum, 1, LevelSceneContext.LevelCount) - 1;
            Context.Levels[index].SetActive(true);
            Context.Skyboxes[index].ApplyTo(Context.Lighting);
            Context = null;
        }
    }
}
