using Splashdown.Engine.Core;

namespace Splashdown.Game.Progress;

/// <summary>
/// Level scene: puts the character confirmed in the menu on the rider. The models are set up hidden;
/// not to be confused with the menu's outfit panel, which carries the same name.
/// </summary>
public sealed class CharachterSelection : Behaviour
{
    /// <summary>Rider models: 0 Pearl, 1 Stefani, 2 Jasper.</summary>
    public List<SceneObject> Players = new();

    public override void Start() => OutfitSlots.ShowChosen(Players, mainmenumanager.charachternum);
}
