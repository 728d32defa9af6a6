using Splashdown.Engine.Core;

namespace Splashdown.Game.Progress;

/// <summary>Level scene: puts the tube confirmed in the menu under the rider. The models are set up hidden.</summary>
public sealed class cabmanager : Behaviour
{
    /// <summary>Tube models 1 to 3.</summary>
    public List<SceneObject> Cabs = new();

    public override void Start() => OutfitSlots.ShowChosen(Cabs, mainmenumanager.cabnum);
}
