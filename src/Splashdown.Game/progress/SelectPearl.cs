using Splashdown.Engine.Core;

namespace Splashdown.Game.Progress;

/// <summary>Free item on Pearl's preview: always selectable, so the paid characters' controls stay hidden.</summary>
public sealed class SelectPearl : Behaviour
{
    public SceneObject? Select;
    public SceneObject? buystefanitext;
    public SceneObject? buystefanibutton;
    public SceneObject? buyjaspertext;
    public SceneObject? buyjasperbutton;

    public override void Update()
    {
        Select?.SetActive(true);
        OutfitShop.Hide(buystefanitext);
        OutfitShop.Hide(buystefanibutton);
        OutfitShop.Hide(buyjaspertext);
        OutfitShop.Hide(buyjasperbutton);
    }
}
