using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Rendering;
using Splashdown.Game.Content.Levels;

namespace Splashdown.Game.Track;

/// <summary>Creates the scene objects of the items along a slide.</summary>
public static class ItemFactory
{
    /// <summary>Pickups float at the height of the rider's middle, so a pass through the trough takes them.</summary>
    public const float PickupHeight = 0.32f;
    /// <summary>A coin row's gate spans the whole pipe, so no line down the slide misses it.</summary>
    public static readonly Vector3 GateSize = new(6f, 6f, 0.3f);

    /// <summary>Creates the item (a row of coins is one parent with a child per coin) under
    /// <paramref name="parent"/>; returns the created object, or null for an unknown kind.</summary>
    public static SceneObject? Create(LevelItem item, Transform parent, ItemPlacer place)
    {
        switch (item.Kind)
        {
            case "coins": return CoinRowAt(item, parent, place);
            case "bottle": return Pickup("bottle", ItemModels.EnergyDrink.Value, 0.17f, 120f, parent, place, item.Distance, item.Angle);
            case "key": return Pickup("key", ItemModels.Key.Value, 0.18f, 150f, parent, place, item.Distance, item.Angle);
            case "heart": return Pickup("heart", ItemModels.Heart.Value, 0.2f, 120f, parent, place, item.Distance, item.Angle);
            case "Magnet": return Pickup("Magnet", ItemModels.Magnet.Value, 0.2f, 140f, parent, place, item.Distance, item.Angle);
            case "SkateBoard": return SkateboardAt(item, parent, place);
            case "speedup": return SpeedPadAt(item, parent, place);
            case "Barrier": return BarrierAt(item, parent, place);
            case "Bucket": return BucketAt(item, parent, place);
            case "keyrandom":
            {
                var (holder, target) = MaybePresent(item, parent, place, "key");
                holder.AddComponent(new keyrandom { Key = target });
                return holder;
            }
            case "keyrandom1":
            {
                var (holder, target) = MaybePresent(item, parent, place, "key");
                holder.AddComponent(new keyrandom1 { Key = target });
                return holder;
            }
            case "keyrandom2":
            {
                var (holder, target) = MaybePresent(item, parent, place, "key");
                holder.AddComponent(new keyrandom2 { heart = target });
                return holder;
            }
            case "heartrandom":
            {
                var (holder, target) = MaybePresent(item, parent, place, "heart");
                holder.AddComponent(new heartrandom { Key = target });
                return holder;
            }
            default:
                Log.Warning("Unknown item kind '" + item.Kind + "' at distance " + item.Distance + " is left out");
                return null;
        }
    }

    private static SceneObject CoinRowAt(LevelItem item, Transform parent, ItemPlacer place)
    {
        var row = new SceneObject("CoinRow", parent);
        Pose(row, place, item.Distance, item.Angle, 0f);
        var link = row.AddComponent(new CoinRow { Distance = item.Distance });
        int count = Math.Max(1, item.Count);
        for (int i = 0; i < count; i++)
        {
            var coin = Pickup("coins", ItemModels.Coin.Value, 0.2f, 200f, row.Transform, place,
                item.Distance + i * item.Spacing, item.Angle);
            // Each coin a little further round than the one before, so a row ripples as it turns.
            coin.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.5f);
        }
        var gate = new SceneObject("CoinGate", row.Transform);
        Pose(gate, place, item.Distance, 0f, GateSize.Y * 0.5f - 0.5f);
        gate.AddComponent(new BoxCollider { Size = GateSize, IsTrigger = true });
        link.Gate = gate.AddComponent<activenextarray>();
        CoinRow.Link(link);
        return row;
    }

    private static SceneObject Pickup(string tag, MeshData mesh, float radius, float spin, Transform parent,
        ItemPlacer place, float distance, float angle)
    {
        var o = new SceneObject(tag, parent, tag);
        Pose(o, place, distance, angle, PickupHeight);
        o.AddComponent(new MeshRenderer { Mesh = mesh, Emission = 0.18f });
        o.AddComponent(new SphereCollider { Radius = radius, IsTrigger = true });
        o.AddComponent(new Spinner { DegreesPerSecond = spin });
        return o;
    }

    private static SceneObject SkateboardAt(LevelItem item, Transform parent, ItemPlacer place)
    {
        var o = new SceneObject("SkateBoard", parent, "SkateBoard");
        Pose(o, place, item.Distance, item.Angle, 0.12f);
        o.AddComponent(new MeshRenderer { Mesh = ItemModels.Skateboard.Value, Emission = 0.18f });
        o.AddComponent(new SphereCollider { Radius = 0.3f, Center = new Vector3(0, 0.1f, 0), IsTrigger = true });
        o.AddComponent(new Spinner { DegreesPerSecond = 90f });
        return o;
    }

    private static SceneObject SpeedPadAt(LevelItem item, Transform parent, ItemPlacer place)
    {
        var o = new SceneObject("speedup", parent, "speedup");
        Pose(o, place, item.Distance, item.Angle, 0.01f);
        o.AddComponent(new MeshRenderer { Mesh = ItemModels.SpeedBoostPad.Value, Emission = 0.35f });
        o.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 0.4f, 0.8f), Center = new Vector3(0, 0.2f, 0), IsTrigger = true });
        return o;
    }

    /// <summary>The barrier's trigger box in its own frame (x across the pipe, y off the surface);
    /// riders that are not the player test themselves against the same box.</summary>
    public static readonly Vector3 BarrierSize = new(1.32f, 0.56f, 0.2f);
    public static readonly Vector3 BarrierCenter = new(0f, 0.28f, 0.03f);

    private static SceneObject BarrierAt(LevelItem item, Transform parent, ItemPlacer place)
    {
        var o = new SceneObject("Barrier", parent, "Barrier");
        Pose(o, place, item.Distance, item.Angle, 0f);
        o.AddComponent(new MeshRenderer { Mesh = ItemModels.Barrier.Value });
        o.AddComponent(new BoxCollider { Size = BarrierSize, Center = BarrierCenter, IsTrigger = true });
        return o;
    }

    private static SceneObject BucketAt(LevelItem item, Transform parent, ItemPlacer place)
    {
        var o = new SceneObject("Bucket", parent, "Bucket");
        Pose(o, place, item.Distance, item.Angle, 0f);
        // The rider rides under the bucket: the trigger reaches from the trough up to its lip.
        o.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 1f, 0.4f), Center = new Vector3(0, 0.5f, 0.1f), IsTrigger = true });
        var model = new SceneObject("BucketModel", o.Transform);
        model.AddComponent(new MeshRenderer { Mesh = ItemModels.Bucket.Value });
        model.AddComponent(new Rocker { Phase = item.Distance * 0.13f });
        return o;
    }

    /// <summary>A holder that decides at the start of each run whether its hidden item is there.</summary>
    private static (SceneObject holder, SceneObject target) MaybePresent(LevelItem item, Transform parent,
        ItemPlacer place, string kind)
    {
        var holder = new SceneObject(item.Kind, parent, item.Kind);
        var target = kind == "heart"
            ? Pickup("heart", ItemModels.Heart.Value, 0.2f, 120f, holder.Transform, place, item.Distance, item.Angle)
            : Pickup("key", ItemModels.Key.Value, 0.18f, 150f, holder.Transform, place, item.Distance, item.Angle);
        target.SetActive(false);
        return (holder, target);
    }

    private static void Pose(SceneObject o, ItemPlacer place, float distance, float angle, float height)
    {
        place(distance, angle, out var position, out var rotation);
        o.Transform.Position = position + Vector3.Transform(Vector3.UnitY, rotation) * height;
        o.Transform.Rotation = rotation;
    }
}
