using System.Drawing;
using System.Numerics;
using Splashdown.Engine.Animation;
using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Splines;
using Splashdown.Game.Content.Meshes;

namespace Splashdown.Game.Track.Decorations;

/// <summary>
/// The fairground beside the water park, built hidden and switched on when the scene starts: a
/// roller coaster with one train over hills, a looping coaster with three trains, and pinwheels
/// on poles that keep turning. All of it stands within about 22 units of its centre, on the ground.
/// A beach ball that keeps dropping into a pool can be added where a scene has one.
/// </summary>
public static class ParkDecorations
{
    /// <summary>How far the fairground reaches from its centre, for keeping it clear of other things.</summary>
    public const float Reach = 22f;
    public const float CoasterLapSeconds = 14f;
    public const float LoopingLapSeconds = 12f;
    /// <summary>A coaster's plainer track draws once its nearest part is this far: rails a pixel or two wide, bends a pixel off.</summary>
    private const float TrackFarDistance = 40f;

    /// <summary>Builds the fairground centred on <paramref name="at"/>, turned by <paramref name="yawDegrees"/>; returns its root.</summary>
    public static SceneObject Add(Vector3 at, float yawDegrees = 0f)
    {
        var root = new SceneObject("Fairground");
        root.Transform.Position = at;
        root.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * (MathF.PI / 180f));

        var park = new SceneObject("Park", root.Transform);
        AddCoaster(park.Transform, new Vector3(-9f, 0f, 2f));
        AddPinwheel(park.Transform, new Vector3(4f, 0f, 9f), 3.2f, Palette.SlideRed, Palette.SlideYellow);
        AddPinwheel(park.Transform, new Vector3(8f, 0f, 10f), 2.4f, Palette.SlideBlue, Palette.White);
        AddPinwheel(park.Transform, new Vector3(-2f, 0f, 10f), 2.6f, Palette.SlideGreen, Palette.SlidePink);
        park.SetActive(false);

        var looping = new SceneObject("L1", root.Transform);
        AddLooping(looping.Transform, new Vector3(10f, 0f, -4f));
        looping.SetActive(false);

        new SceneObject("ActivePark", root.Transform).AddComponent(new ActivePark { Park = park, L1 = looping });
        root.AddComponent<QualityDecorations>();
        return root;
    }

    /// <summary>
    /// A beach ball that drops from 20 to 40 units up over <paramref name="range"/> (x across, y as
    /// world z) and starts again when it lands on <paramref name="water"/>.
    /// </summary>
    public static SceneObject AddBallDrop(RectangleF range, Collider water)
    {
        var ball = new SceneObject("BeachBall");
        ball.AddComponent(new MeshRenderer { Mesh = BeachBall(0.45f), Emission = 0.1f });
        ball.AddComponent(new Rigidbody { Drag = 0.05f, AngularVelocity = new Vector3(0.8f, 0.3f, 0.5f), AngularDrag = 0f });
        ball.AddComponent(new SphereCollider { Radius = 0.45f });
        ball.AddComponent(new RespawnController { StartingRange = range, RespawnCollider = water });
        return ball;
    }

    /// <summary>A ball in six coloured gores with white caps.</summary>
    public static MeshData BeachBall(float radius)
    {
        var b = new MeshBuilder();
        int first = b.VertexCount;
        b.AddSphere(Matrix4x4.Identity, radius, 12, 6, Palette.White);
        Color32[] gores = { Palette.SlideRed, Palette.White, Palette.SlideBlue, Palette.SlideYellow, Palette.White, Palette.SlideGreen };
        b.Recolor(first, (p, c) =>
        {
            if (MathF.Abs(p.Y) > radius * 0.8f) return Palette.White;
            float angle = MathF.Atan2(p.Z, p.X) + MathF.PI;
            return gores[(int)(angle / (MathF.Tau / gores.Length)) % gores.Length];
        });
        return b.Build("beach ball");
    }

    private static void AddCoaster(Transform parent, Vector3 at)
    {
        float[] heights = { 1.2f, 2.2f, 5.6f, 3.6f, 1.4f, 3.8f, 1.3f, 2.6f, 1.2f, 0.9f, 0.9f, 1.0f };
        var points = new Vector3[heights.Length];
        for (int i = 0; i < points.Length; i++)
        {
            float angle = i * MathF.Tau / points.Length;
            points[i] = new Vector3(8.5f * MathF.Cos(angle), heights[i], 5f * MathF.Sin(angle));
        }

        var coaster = new SceneObject("Achterbahn", parent);
        coaster.Transform.LocalPosition = at;
        var track = new SplinePath(points, closed: true);
        AddTrack(coaster, track, Palette.SlideRed, Palette.TrunkDark, "coaster track");
        var clips = new List<TrackClip> { new(RideAchterbahn.LoopClip, CoasterLapSeconds, 0f, 1f) };
        AddTrain(coaster.Transform, RideAchterbahn.TrainName, track, clips, Palette.SlideBlue, Palette.SlideYellow, 3);
        coaster.AddComponent<RideAchterbahn>();
    }

    private static void AddLooping(Transform parent, Vector3 at)
    {
        var points = new List<Vector3>
        {
            new(-11f, 1.2f, 4f), new(-5f, 1.2f, 4f), new(0f, 1.3f, 4f),
        };
        // One vertical loop, drifting sideways as it goes round so its ends pass each other.
        const int loopPoints = 8;
        for (int i = 0; i <= loopPoints; i++)
        {
            float a = i * MathF.Tau / loopPoints;
            points.Add(new Vector3(4f + 3f * MathF.Sin(a), 4.3f - 3f * MathF.Cos(a), 4f + 1.4f * i / loopPoints));
        }

        points.AddRange(new Vector3[]
        {
            new(9f, 1.4f, 5.4f), new(13f, 2.6f, 2f), new(11f, 3.6f, -3.5f), new(3f, 2.8f, -4.5f),
            new(-6f, 2f, -4.5f), new(-12f, 1.4f, -2f),
        });

        var coaster = new SceneObject("LoopingBahn", parent);
        coaster.Transform.LocalPosition = at;
        var track = new SplinePath(points.ToArray(), closed: true);
        AddTrack(coaster, track, Palette.SlidePurple, Palette.Steel, "looping track");
        var loop = new TrackClip(RideLoopingBahn.LoopClip, LoopingLapSeconds, 0f, 1f);
        AddTrain(coaster.Transform, RideLoopingBahn.FirstTrainName, track, new List<TrackClip> { loop },
            Palette.SlideOrange, Palette.White, 2);
        AddTrain(coaster.Transform, RideLoopingBahn.SecondTrainName, track,
            new List<TrackClip> { loop, new(RideLoopingBahn.SecondLeadIn, LoopingLapSeconds * 2f / 3f, 1f / 3f, 1f) },
            Palette.SlideTeal, Palette.White, 2);
        AddTrain(coaster.Transform, RideLoopingBahn.ThirdTrainName, track,
            new List<TrackClip> { loop, new(RideLoopingBahn.ThirdLeadIn, LoopingLapSeconds / 3f, 2f / 3f, 1f) },
            Palette.SlidePink, Palette.White, 2);
        coaster.AddComponent<RideLoopingBahn>();
    }

    private static void AddTrack(SceneObject coaster, SplinePath track, Color32 rail, Color32 sleeper, string name)
    {
        var mesh = CoasterMeshes.Track(track, rail, sleeper, name);
        coaster.AddComponent(new MeshRenderer
        {
            Mesh = mesh,
            FarMesh = CoasterMeshes.Track(track, rail, sleeper, name, far: true),
            FarFrom = TrackFarDistance + (mesh.BoundsMax - mesh.BoundsMin).Length() * 0.5f,
        });
    }

    private static void AddTrain(Transform coaster, string name, SplinePath track, List<TrackClip> clips, Color32 body,
        Color32 trim, int cars)
    {
        var train = new SceneObject(name, coaster);
        train.AddComponent(new MeshRenderer { Mesh = CoasterMeshes.Train(body, trim, cars, name), Emission = 0.05f });
        var animation = train.AddComponent<ClipAnimation>();
        CoasterTrain.AddClips(animation, clips);
        train.AddComponent(new CoasterTrain { track = track, clips = clips });
        // Until its first clip plays it waits at the start of its track.
        track.SampleFrame(clips[^1].From * track.Length, out var p, out var tangent, out var up, out _);
        train.Transform.LocalPosition = p;
        train.Transform.LocalRotation = Transform.LookRotation(tangent, up);
    }

    private static void AddPinwheel(Transform parent, Vector3 at, float height, Color32 a, Color32 b)
    {
        var pole = new SceneObject("PinwheelPole", parent);
        pole.Transform.LocalPosition = at;
        var stick = new MeshBuilder();
        stick.AddCylinder(Matrix4x4.Identity, 0.07f, height, 6, Palette.PillarWhite);
        stick.AddCylinder(Matrix4x4.Identity, 0.18f, 0.12f, 6, Palette.PillarBase);
        pole.AddComponent(new MeshRenderer { Mesh = stick.Build("pinwheel pole") });

        // Facing the way the fairground faces (its −Z), so it turns about that axis.
        var wheel = new SceneObject("Pinwheel", pole.Transform);
        wheel.Transform.LocalPosition = new Vector3(0f, height, -0.12f);
        wheel.AddComponent(new MeshRenderer { Mesh = CoasterMeshes.Pinwheel(1.1f, a, b, "pinwheel"), Emission = 0.08f });
        wheel.AddComponent(new Rigidbody { UseGravity = false, AngularDrag = 0.6f, MaxAngularVelocity = 1.6f });
        wheel.AddComponent<setpos>();
    }
}
