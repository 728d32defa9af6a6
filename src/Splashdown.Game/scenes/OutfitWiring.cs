namespace Splashdown.Game.Scenes;

/// <summary>Shows the character, tube and goggles chosen in the menu on the level scene's rider.</summary>
public static class OutfitWiring
{
    public static void Wire(LevelSceneContext ctx)
    {
        // Stand-in until the outfit choice lands: the free character, tube and goggles.
        ctx.CharacterSlots[0].SetActive(true);
        ctx.CharacterSlots[3].SetActive(true);
        ctx.TubeSlots[0].SetActive(true);
        ctx.GoggleSlots[0].SetActive(true);
        ctx.GoggleSlots[2].SetActive(true);
    }
}
