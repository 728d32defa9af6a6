using Splashdown.Engine;
using Splashdown.Engine.Core;

namespace Splashdown.Game.Track;

/// <summary>Makes a key that starts hidden appear on one run in five, drawn afresh each scene load.</summary>
public sealed class keyrandom2 : Behaviour
{
    /// <summary>The item that may appear; it starts hidden.</summary>
    public SceneObject? heart;

    public override void Start()
    {
        int draw = Rng.Range(0, 5);
        if (draw == 2) heart?.SetActive(true);
    }
}
