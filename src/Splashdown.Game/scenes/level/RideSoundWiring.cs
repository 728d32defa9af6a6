/*
 * Builds one RideSound under the player cube in a single call, giving it two audio sources on
 * child objects and references to the walker, the rider's LevelComplete and the complete panel.
 */
using Splashdown.Engine;
using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;
using Splashdown.Game.Content.Levels;
using Splashdown.Game.Ride;

namespace Splashdown.Game.Scenes;

/// <summary>Gives the level's rider rig its ride sound: the level's tune and the rush of water that follows the pace.</summary>
public static class RideSoundWiring
{
    public static RideSound Wire(LevelSceneContext ctx)
    {
        var holder = new SceneObject("RideSound", ctx.PlayerCube.Transform);
        var skies = new LevelSky[ctx.LevelData.Length];
        // A level without data takes the fallback's sky, so index i still matches LevelData[i].
        for (int i = 0; i < skies.Length; i++) skies[i] = (ctx.LevelData[i] ?? LevelFallback.Level).Sky;
        // The complete panel is looked up by name just once, here, so it must be made before this
        // call.
        return holder.AddComponent(new RideSound
        {
            music = new SceneObject("RideMusic", holder.Transform).AddComponent<AudioSource>(),
            rush = new SceneObject("WaterRush", holder.Transform).AddComponent<AudioSource>(),
            walker = ctx.Walker,
            end = ctx.Rider.GetComponent<LevelComplete>(),
            completePanel = Runtime.Current?.FindByName(LevelPanels.CompleteName),
            skies = skies,
        });
    }
}
