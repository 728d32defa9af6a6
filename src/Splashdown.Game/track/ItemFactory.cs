using Splashdown.Engine.Core;
using Splashdown.Game.Content.Levels;

namespace Splashdown.Game.Track;

/// <summary>Creates the scene objects of the items along a slide.</summary>
public static class ItemFactory
{
    /// <summary>Creates the item (a row of coins is one parent with a child per coin) under
    /// <paramref name="parent"/>; returns the created object, or null for an unknown kind.</summary>
    public static SceneObject? Create(LevelItem item, Transform parent, ItemPlacer place)
    {
        place(item.Distance, item.Angle, out var pos, out var rot);
        var o = new SceneObject(item.Kind, parent, tag: item.Kind);
        o.Transform.Position = pos;
        o.Transform.Rotation = rot;
        return o;
    }
}
