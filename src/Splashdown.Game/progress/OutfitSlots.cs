using Splashdown.Engine.Core;

namespace Splashdown.Game.Progress;

/// <summary>Shows the one model of a list that an outfit index names; an index outside the list shows none.</summary>
public static class OutfitSlots
{
    public static void ShowChosen(List<SceneObject> models, int index)
    {
        if (index < 0 || index >= models.Count) return;
        models[index]?.SetActive(true);
    }
}
