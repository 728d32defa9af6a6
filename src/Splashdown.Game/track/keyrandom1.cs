using Splashdown.Engine;
using Splashdown.Engine.Core;
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Game.Track;

/// <summary>Makes a key that starts hidden appear on one run in five, drawn afresh each scene load.</summary>
public sealed class keyrandom1 : Behaviour
{
    /// <summary>The item that may appear; it starts hidden.</summary>
    public SceneObject? Key;

    public override void Start()
    {
        int draw = Rng.Range(0, 5);
        Log.Info(CounterText.Of(draw));
        if (draw == 2) Key?.SetActive(true);
    }
}
