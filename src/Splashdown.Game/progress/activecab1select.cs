using Splashdown.Engine.Core;

namespace Splashdown.Game.Progress;

/// <summary>Free item on tube 1's preview: always selectable, so the paid tubes' controls stay hidden.</summary>
public sealed class activecab1select : Behaviour
{
    public SceneObject? Select;
    public SceneObject? cab2text;
    public SceneObject? cab2buy;
    public SceneObject? cab3text;
    public SceneObject? cab3buy;

    public override void Update()
    {
        Select?.SetActive(true);
        OutfitShop.Hide(cab2text);
        OutfitShop.Hide(cab2buy);
        OutfitShop.Hide(cab3text);
        OutfitShop.Hide(cab3buy);
    }
}
