using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Splines;
using Splashdown.Game.Content.Levels;
using Splashdown.Game.Content.Meshes;
using Splashdown.Game.Track;

namespace Splashdown.Game.Scenes;

/// <summary>
/// Makes the objects of one slide under its level object: the pipe in chunks, the flowing water,
/// the supports, tunnels, the items along it and the "End" trigger over the pool.
/// </summary>
public static class LevelSlideBuilder
{
    /// <summary>Supports stop this far before the end, so none stands in the pool.</summary>
    public const float SupportsEndMargin = 6f;
    public const float SupportSpacing = 7f;
    /// <summary>Depth of the end trigger along the path: it sits in the last stretch of pipe.</summary>
    public const float EndTriggerDepth = 0.5f;

    public static SlideStyle StyleFor(LevelData data) =>
        new(data.SlideColor, data.StripeColor, Palette.Rim, Radius: PoolLayout.PipeRadius);

    public static void BuildSlide(Transform root, LevelData data, LevelCourse course, SplinePath shape)
    {
        FrameSampler sampler = shape.SampleFrame;
        float length = shape.Length;
        var style = StyleFor(data);

        var pipe = new SceneObject("Slide", root);
        var chunks = SlideMeshBuilder.Build(length, sampler, style);
        for (int i = 0; i < chunks.Count; i++)
        {
            new SceneObject("SlideChunk" + i, pipe.Transform).AddComponent(new MeshRenderer { Mesh = chunks[i] });
        }

        var water = SlideMeshBuilder.BuildWater(length, sampler, style);
        for (int i = 0; i < water.Count; i++)
        {
            new SceneObject("SlideWater" + i, pipe.Transform)
                .AddComponent(new MeshRenderer { Mesh = water[i], Material = MaterialKind.Water });
        }

        var supports = SlideMeshBuilder.BuildSupports(MathF.Max(0f, length - SupportsEndMargin), sampler, style, 0f, SupportSpacing);
        new SceneObject("Supports", pipe.Transform).AddComponent(new MeshRenderer { Mesh = supports });

        var shell = Color32.Lerp(data.SlideColor, Palette.White, 0.25f);
        for (int i = 0; i < course.Tunnels.Count; i++)
        {
            var (from, to) = course.Tunnels[i];
            var mesh = TunnelMeshBuilder.Build(sampler, MathF.Max(0f, from), MathF.Min(length, to), shell, "tunnel " + i);
            new SceneObject("Tunnel" + i, pipe.Transform).AddComponent(new MeshRenderer { Mesh = mesh, Emission = 0.05f });
        }
    }

    public static void BuildItems(Transform root, LevelData data, SplinePath shape)
    {
        var items = new SceneObject("Items", root);
        ItemPlacer placer = (float distance, float angle, out Vector3 position, out Quaternion rotation) =>
            PlaceOnSurface(shape, distance, angle, out position, out rotation);
        foreach (var item in data.Items)
        {
            ItemFactory.Create(item, items.Transform, placer);
        }
    }

    /// <summary>
    /// A point on the water film in the trough: <paramref name="angle"/> degrees round from the
    /// bottom, positive toward the path's right; its rotation faces along the path with up off the surface.
    /// </summary>
    public static void PlaceOnSurface(SplinePath path, float distance, float angle, out Vector3 position, out Quaternion rotation)
    {
        path.SampleFrame(distance, out var axis, out var tangent, out var up, out var right);
        position = SlideFrame.PointOnPipe(axis, up, right, PoolLayout.PipeRadius - SlideMeshBuilder.WaterInset, angle);
        rotation = Transform.LookRotation(tangent, SlideFrame.InwardNormal(up, right, angle));
    }

    /// <summary>The "End" trigger: a box across the whole pipe in its last stretch, over the pool.</summary>
    public static SceneObject BuildEnd(Transform root, SplinePath shape)
    {
        float length = shape.Length;
        shape.SampleFrame(length - EndTriggerDepth * 0.5f, out var axis, out var tangent, out var up, out _);
        var end = new SceneObject("End", root, "End");
        end.Transform.Position = axis;
        end.Transform.Rotation = Transform.LookRotation(tangent, up);
        float across = 2f * (PoolLayout.PipeRadius + 0.2f);
        end.AddComponent(new BoxCollider { Size = new Vector3(across, across, EndTriggerDepth), IsTrigger = true });
        return end;
    }
}
