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

    /// <summary>The supports of a level's slide, each clear of every stretch of the slide but the one it holds.</summary>
    public static List<SupportPole> PlanSupports(SplinePath shape, SlideStyle style) =>
        SlideMeshBuilder.PlanSupports(MathF.Max(0f, shape.Length - SupportsEndMargin), shape.SampleFrame, style, 0f,
            SupportSpacing, new SlideTube(shape.SampleFrame, shape.Length, style));

    public static void BuildSlide(Transform root, LevelData data, LevelCourse course, SplinePath shape)
    {
        FrameSampler sampler = shape.SampleFrame;
        float length = shape.Length;
        var style = StyleFor(data);

        var pipe = new SceneObject("Slide", root);
        AddPipeChunks(pipe.Transform, length, sampler, style);

        AddWaterChunks(pipe.Transform, length, sampler, style);

        var supports = SlideMeshBuilder.BuildSupports(PlanSupports(shape, style), style);
        new SceneObject("Supports", pipe.Transform).AddComponent(new MeshRenderer { Mesh = supports });

        new SceneObject("StartTower", pipe.Transform).AddComponent(new MeshRenderer { Mesh = StartTower(sampler, style) });

        var shell = Color32.Lerp(data.SlideColor, Palette.White, 0.25f);
        for (int i = 0; i < course.Tunnels.Count; i++)
        {
            var (from, to) = course.Tunnels[i];
            var mesh = TunnelMeshBuilder.Build(sampler, MathF.Max(0f, from), MathF.Min(length, to), shell, "tunnel " + i);
            new SceneObject("Tunnel" + i, pipe.Transform).AddComponent(new MeshRenderer { Mesh = mesh, Emission = 0.05f });
        }
    }

    /// <summary>The pipe's chunks, "SlideChunk0" on, each drawn plainer once it is far from the eye.</summary>
    public static void AddPipeChunks(Transform pipe, float length, FrameSampler sampler, SlideStyle style)
    {
        var chunks = SlideMeshBuilder.Build(length, sampler, style);
        var far = SlideMeshBuilder.BuildFar(length, sampler, style);
        for (int i = 0; i < chunks.Count; i++)
        {
            new SceneObject("SlideChunk" + i, pipe).AddComponent(new MeshRenderer
            {
                Mesh = chunks[i], FarMesh = far[i], FarFrom = SlideMeshBuilder.FarFrom(chunks[i]),
            });
        }
    }

    /// <summary>The water along the pipe, "SlideWater0" on, each chunk drawn plainer once it is far from the eye.</summary>
    public static void AddWaterChunks(Transform pipe, float length, FrameSampler sampler, SlideStyle style)
    {
        var water = SlideMeshBuilder.BuildWater(length, sampler, style);
        var far = SlideMeshBuilder.BuildWater(length, sampler, style, far: true);
        for (int i = 0; i < water.Count; i++)
        {
            new SceneObject("SlideWater" + i, pipe).AddComponent(new MeshRenderer
            {
                Mesh = water[i], Material = MaterialKind.Water, FarMesh = far[i], FarFrom = SlideMeshBuilder.FarFrom(water[i]),
            });
        }
    }

    /// <summary>
    /// The tower the ride sets off from: a deck just under the pipe's mouth on four legs with a rail
    /// round it, so the slide starts somewhere rather than in mid-air. No roof: the chase camera
    /// starts just above and behind the deck.
    /// </summary>
    private static MeshData StartTower(FrameSampler sampler, SlideStyle style)
    {
        sampler(0f, out var axis, out var tangent, out _, out _);
        var flat = new Vector3(tangent.X, 0f, tangent.Z);
        flat = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : -Vector3.UnitZ;
        var side = Vector3.Cross(flat, Vector3.UnitY);
        float deckY = axis.Y - style.Radius - 0.12f;
        var centre = new Vector3(axis.X, deckY, axis.Z) - flat * 1.4f;
        var turn = Matrix4x4.CreateWorld(Vector3.Zero, -flat, Vector3.UnitY);
        const float half = 1.6f, railHeight = 0.9f;
        var b = new MeshBuilder();
        b.AddBox(turn * Matrix4x4.CreateTranslation(centre), new Vector3(2f * half, 0.22f, 2f * half), Palette.PillarWhite);
        for (int i = -1; i <= 1; i += 2)
        {
            for (int j = -1; j <= 1; j += 2)
            {
                var corner = centre + side * (i * (half - 0.15f)) + flat * (j * (half - 0.15f));
                if (deckY > 0.2f)
                {
                    b.AddCylinder(Matrix4x4.CreateTranslation(corner.X, 0f, corner.Z), 0.14f, deckY, 6, Palette.PillarWhite);
                }

                b.AddCylinder(Matrix4x4.CreateTranslation(corner), 0.05f, railHeight, 5, style.Stripe);
            }
        }

        // Rails on the back and both sides; the front stays open onto the slide.
        b.AddBox(turn * Matrix4x4.CreateTranslation(centre - flat * (half - 0.05f) + Vector3.UnitY * railHeight),
            new Vector3(2f * half, 0.08f, 0.08f), style.Primary);
        for (int i = -1; i <= 1; i += 2)
        {
            b.AddBox(turn * Matrix4x4.CreateTranslation(centre + side * (i * (half - 0.05f)) + Vector3.UnitY * railHeight),
                new Vector3(0.08f, 0.08f, 2f * half), style.Primary);
        }

        return b.Build("start tower");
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
