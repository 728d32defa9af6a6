using Splashdown.Engine.Core;

namespace Splashdown.Game.Progress;

/// <summary>Free item on goggles 1's preview: always selectable, so goggles 2's controls stay hidden.</summary>
public sealed class activegoogle1select : Behaviour
{
    public SceneObject? Select;
    /// <summary>Goggles 2's price text (the shop counts the paid goggles from 1).</summary>
    public SceneObject? google1text;
    /// <summary>Goggles 2's buy button.</summary>
    public SceneObject? google1buy;

    public override void Update()
    {
        Select?.SetActive(true);
        OutfitShop.Hide(google1text);
        OutfitShop.Hide(google1buy);
    }
}
