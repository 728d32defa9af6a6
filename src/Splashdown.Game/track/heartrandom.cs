using Splashdown.Engine;
using Splashdown.Engine.Core;

namespace Splashdown.Game.Track;

/// <summary>Makes a heart that starts hidden appear on one run in five, drawn afresh each scene load.</summary>
public sealed class heartrandom : Behaviour
{
    /// <summary>The item that may appear; it starts hidden.</summary>
    public SceneObject? Key;

    public override void Start()
    {
        int draw = Rng.Range(0, 5);
        if (draw == 2) Key?.SetActive(true);
    }
}
