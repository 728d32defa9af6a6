using Splashdown.Engine;
using Splashdown.Engine.Core;

namespace Splashdown.Game.Track;

/// <summary>Finds objects by tag into a list the caller keeps, so a search every frame allocates nothing.</summary>
public static class TagQuery
{
    /// <summary>Replaces the contents of <paramref name="into"/> with every object shown in the
    /// hierarchy that carries <paramref name="tag"/>, in creation order.</summary>
    public static void CollectActive(string tag, List<SceneObject> into)
    {
        into.Clear();
        var objects = Runtime.Current?.Objects;
        if (objects == null) return;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.Tag == tag) into.Add(o);
        }
    }
}
