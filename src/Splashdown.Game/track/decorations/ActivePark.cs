using Splashdown.Engine.Core;

namespace Splashdown.Game.Track.Decorations;

/// <summary>Switches the park's scenery on when the scene starts; it is built hidden.</summary>
public sealed class ActivePark : Behaviour
{
    public SceneObject? Park;
    public SceneObject? L1;

    public override void Start()
    {
        Park?.SetActive(true);
        L1?.SetActive(true);
    }
}
