using Splashdown.Engine.Core;
using Splashdown.Game.Progress;

namespace Splashdown.Game.Scenes;

/// <summary>
/// Shows the character, tube and goggles confirmed in the menu on the level scene's rider, in the
/// tube and on the skateboard alike. The models are set up hidden; the behaviours sit on an object
/// of their own that is always shown, so the skateboard rider is dressed before it first appears.
/// </summary>
public static class OutfitWiring
{
    public const int CharactersPerRig = 3;
    public const int GogglesPerRig = 2;

    public static void Wire(LevelSceneContext ctx)
    {
        var outfit = new SceneObject("RiderOutfit");
        for (int rig = 0; rig * CharactersPerRig < ctx.CharacterSlots.Count; rig++)
        {
            var characters = outfit.AddComponent<CharachterSelection>();
            characters.Players.AddRange(Slice(ctx.CharacterSlots, rig * CharactersPerRig, CharactersPerRig));
        }
        outfit.AddComponent<cabmanager>().Cabs.AddRange(ctx.TubeSlots);
        for (int rig = 0; rig * GogglesPerRig < ctx.GoggleSlots.Count; rig++)
        {
            var goggles = outfit.AddComponent<GoggleManager>();
            goggles.Gogglles.AddRange(Slice(ctx.GoggleSlots, rig * GogglesPerRig, GogglesPerRig));
        }
    }

    private static List<SceneObject> Slice(List<SceneObject> all, int start, int count) =>
        all.GetRange(start, Math.Min(count, all.Count - start));
}
