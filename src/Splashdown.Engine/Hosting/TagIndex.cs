using Splashdown.Engine.Core;

namespace Splashdown.Engine;

/// <summary>
/// Live objects grouped by tag, each group in creation order, so a lookup by tag visits only the
/// objects that carry it. Behaviours look tags up every frame and every physics step.
/// </summary>
internal sealed class TagIndex
{
    private readonly Dictionary<string, List<SceneObject>> _byTag = new();

    public List<SceneObject>? Group(string tag) => _byTag.TryGetValue(tag, out var list) ? list : null;

    public void Add(SceneObject o)
    {
        if (!_byTag.TryGetValue(o.Tag, out var list)) _byTag[o.Tag] = list = new List<SceneObject>();
        // Creation order survives a tag change: insert by serial, not at the end.
        int at = list.Count;
        while (at > 0 && list[at - 1].Serial > o.Serial) at--;
        list.Insert(at, o);
    }

    public void Remove(SceneObject o, string tag)
    {
        if (_byTag.TryGetValue(tag, out var list)) list.Remove(o);
    }

    public void RemoveDestroyed()
    {
        foreach (var list in _byTag.Values) list.RemoveAll(static o => o.IsDestroyed);
    }
}
