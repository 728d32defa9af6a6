/*
 * Builds the three water slides with their pipes, supports, items and ends. BuildSlides makes a
 * path for each course and stores path and track in Parts under the same index; the rig and the
 * scenery read those paths, so this step goes first. BuildPipe makes the meshes from the path,
 * while AddItem turns each item record into objects with triggers. Most items are set on the
 * pipe's wall by OnSurface, which also gives each object the tag that tells its kind.
 */
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Splines;
using Splashdown.Game.Content.Levels;
using Splashdown.Game.Content.Meshes;
using Splashdown.Game.Track;
using Splashdown.Game.Track.Decorations;

namespace Splashdown.Game.Scenes;

public static partial class SecondRideScene
{
    /// <summary>
    /// Names and colours are looked up by course index, so both arrays need an entry for each
    /// course that SecondRideCourses counts.
    /// </summary>
    private static readonly string[] s_trackNames = { "twisty1", "twisty2", "longslide" };
    private static readonly (Color32 Slide, Color32 Stripe)[] s_trackColours =
    {
        (Palette.SlideBlue, Palette.SlideYellow), (Palette.SlidePurple, Palette.SlideLime), (Palette.SlideOrange, Palette.White),
    };

    /// <summary>
    /// The three slides. The first twisty stands as the scene's own and the long slide always
    /// stands; the second twisty waits hidden for its slides to switch it on.
    /// </summary>
    private static void BuildSlides(Parts p)
    {
        for (int i = 0; i < SecondRideCourses.Count; i++)
        {
            var course = SecondRideCourses.Build(i);
            var path = new SplinePath();
            // The path has to be initialised before the steps below, which read its length and
            // frames.
            UprightPath.Initialize(path, course.Points);
            p.Paths[i] = path;
            var track = new SceneObject(s_trackNames[i]);
            BuildPipe(track.Transform, path, s_trackColours[i].Slide, s_trackColours[i].Stripe);
            var items = new SceneObject("Items", track.Transform);
            foreach (var item in SecondRideItems.For(i)) AddItem(items.Transform, path, item);
            LevelSlideBuilder.BuildEnd(track.Transform, path);
            // Only index 1, the second twisty, is switched off. Its path is still stored, so
            // scenery can be laid round it while it is hidden.
            track.SetActive(i != 1);
            p.Tracks[i] = track;
        }
    }

    private static void BuildPipe(Transform root, SplinePath path, Color32 slide, Color32 stripe)
    {
        var style = new SlideStyle(slide, stripe, Palette.Rim, Radius: PoolLayout.PipeRadius);
        // One sampler serves pipe, water and supports, so all three follow the same frames and
        // stay lined up.
        FrameSampler sampler = path.SampleFrame;
        var pipe = new SceneObject("Slide", root);
        LevelSlideBuilder.AddPipeChunks(pipe.Transform, path.Length, sampler, style);
        LevelSlideBuilder.AddWaterChunks(pipe.Transform, path.Length, sampler, style);
        // The supports stop short of the end by a margin, and Max turns a path shorter than that
        // margin into length 0 instead of a negative one. The tube passed along still covers the
        // full length.
        var supports = SlideMeshBuilder.BuildSupports(MathF.Max(0f, path.Length - LevelSlideBuilder.SupportsEndMargin), sampler,
            style, 0f, LevelSlideBuilder.SupportSpacing, new SlideTube(sampler, path.Length, style));
        new SceneObject("Supports", pipe.Transform).AddComponent(new MeshRenderer { Mesh = supports });
    }

    /// <summary>
    /// The tag picks the case and must match exactly, capitals included; an unknown tag builds
    /// nothing and raises no error.
    /// </summary>
    private static void AddItem(Transform parent, SplinePath path, SecondRideItems.Item item)
    {
        switch (item.Tag)
        {
            case "coins":
                // Max makes a count of 0 still give one coin. A count of 3 at distance 10 gives
                // coins at 10 and at one and two spacings beyond, all at the same angle; nothing
                // here stops a row from running past the end of the path.
                for (int i = 0; i < Math.Max(1, item.Count); i++)
                {
                    var coin = OnSurface("coins", parent, path, item.Distance + i * SecondRideItems.CoinSpacing, item.Angle, ItemFactory.PickupHeight);
                    coin.AddComponent(new MeshRenderer { Mesh = ItemModels.Coin.Value, Emission = 0.18f });
                    coin.AddComponent(new SphereCollider { Radius = 0.2f, IsTrigger = true });
                    coin.AddComponent(new Spinner { DegreesPerSecond = 200f });
                }

                break;
            case "Die":
                var cone = OnSurface("Die", parent, path, item.Distance, item.Angle, 0f);
                // Glowing a little and drawn large, so a cone reads at a glance. Its trigger keeps the
                // size of a real cone: a forgiving edge, and every slide can still be ridden unhurt.
                cone.AddComponent(new MeshRenderer { Mesh = SecondRideModels.Cone.Value, Emission = 0.22f });
                // The centre is about half the height, so the box runs from the surface up to
                // about 0.445 and does not hang below it.
                cone.AddComponent(new BoxCollider { Size = new Vector3(0.3f, 0.45f, 0.3f), Center = new Vector3(0f, 0.22f, 0f), IsTrigger = true });
                break;
            case "Magnet":
                var magnet = OnSurface("Magnet", parent, path, item.Distance, item.Angle, ItemFactory.PickupHeight);
                magnet.AddComponent(new MeshRenderer { Mesh = ItemModels.Magnet.Value, Emission = 0.18f });
                magnet.AddComponent(new SphereCollider { Radius = 0.2f, IsTrigger = true });
                magnet.AddComponent(new Spinner { DegreesPerSecond = 140f });
                break;
            case "Bucket":
            case "bucketspeedup":
                AddBucket(parent, path, item);
                break;
            case "ball":
                // The lift equals the collider's radius, so the ball rests on the surface.
                var ball = OnSurface("ball", parent, path, item.Distance, item.Angle, 0.25f);
                ball.AddComponent(new MeshRenderer { Mesh = SecondRideModels.Ball.Value, Emission = 0.08f });
                ball.AddComponent(new SphereCollider { Radius = 0.25f, IsTrigger = true });
                break;
            case "slowdown":
                // The arch stands on the pipe's axis and faces along it, so it takes the path's
                // frame directly and ignores the item's angle.
                path.SampleFrame(item.Distance, out var axis, out var tangent, out var up, out _);
                var zone = new SceneObject("slowdown", parent, "slowdown");
                zone.Transform.Position = axis;
                zone.Transform.Rotation = Transform.LookRotation(tangent, up);
                zone.AddComponent(new MeshRenderer { Mesh = SecondRideModels.SlowArch.Value, Emission = 0.2f });
                // The box is wider than the bore, 2.4 for a pipe radius of 1, so a rider meets it
                // at any lean.
                float across = 2f * (PoolLayout.PipeRadius + 0.2f);
                zone.AddComponent(new BoxCollider { Size = new Vector3(across, across, 0.4f), IsTrigger = true });
                break;
        }
    }

    // A bucket hung over the trough; the speed bucket is blue, over a boost pad.
    private static void AddBucket(Transform parent, SplinePath path, SecondRideItems.Item item)
    {
        // Both bucket tags come here; this flag alone decides the tint and the pad.
        bool speed = item.Tag == "bucketspeedup";
        var bucket = OnSurface(item.Tag, parent, path, item.Distance, item.Angle, 0f);
        // The trigger is on the parent and spans 0 to 1 above the surface, so the rocking of the
        // model below does not move it.
        bucket.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 1f, 0.4f), Center = new Vector3(0f, 0.5f, 0.1f), IsTrigger = true });
        var model = new SceneObject("BucketModel", bucket.Transform);
        model.AddComponent(new MeshRenderer
        {
            Mesh = ItemModels.Bucket.Value,
            Tint = speed ? new Color32(120, 200, 255) : Color32.White,
        });
        // The phase comes from the distance, so buckets along a slide rock out of step: 1.3 at
        // distance 10 and 2.6 at 20.
        model.AddComponent(new Rocker { Phase = item.Distance * 0.13f });
        if (!speed) return;
        var pad = new SceneObject("BoostPad", bucket.Transform);
        // Raised by 0.01 so that the pad does not lie in the same plane as the pipe and flicker.
        // It has no collider; the bucket's trigger is the one that counts.
        pad.Transform.LocalPosition = new Vector3(0f, 0.01f, 0.6f);
        pad.AddComponent(new MeshRenderer { Mesh = ItemModels.SpeedBoostPad.Value, Emission = 0.35f });
    }

    /// <summary>
    /// The lift follows the item's own up direction and not the world's, so an item high on the
    /// wall moves out from the wall towards the inside. The tag is used as the object's name too.
    /// </summary>
    private static SceneObject OnSurface(string tag, Transform parent, SplinePath path, float distance, float angle, float height)
    {
        LevelSlideBuilder.PlaceOnSurface(path, distance, angle, out var position, out var rotation);
        var item = new SceneObject(tag, parent, tag);
        item.Transform.Position = position + Vector3.Transform(Vector3.UnitY, rotation) * height;
        item.Transform.Rotation = rotation;
        return item;
    }
}
