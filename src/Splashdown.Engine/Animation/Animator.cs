using Splashdown.Engine.Core;

namespace Splashdown.Engine.Animation;

/// <summary>Parameters that drive a model's animation. Behaviours set them; an animating behaviour
/// of the model reads them and moves its parts.</summary>
public sealed class Animator : Component
{
    // made with room for a model's few parameters, so the first hit's "hurt" allocates nothing in play
    private readonly Dictionary<string, bool> _bools = new(8, StringComparer.Ordinal);

    public void SetBool(string name, bool value) => _bools[name] = value;
    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;
}
