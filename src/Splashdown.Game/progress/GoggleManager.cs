using Splashdown.Engine.Core;

namespace Splashdown.Game.Progress;

/// <summary>Level scene: puts the goggles confirmed in the menu on the rider. The models are set up hidden.</summary>
public sealed class GoggleManager : Behaviour
{
    /// <summary>Goggles models 1 and 2.</summary>
    public List<SceneObject> Gogglles = new();

    public override void Start() => OutfitSlots.ShowChosen(Gogglles, mainmenumanager.gogglenum);
}
