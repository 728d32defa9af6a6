/*
 * Builds the moving part of the ride and stores its objects in the shared Parts object. BuildRig
 * makes the chain from the path follower down to the two riders, then calls BuildCameras and sets
 * up the end splash. It reads the first entry of p.Paths, and BuildCameras reads p.Endcube, so
 * both must be filled beforehand. The MovePlayer it leaves in p.Ride is what the screen's buttons
 * and helpers are later wired to, so the rig has to come before the screen.
 */
using System.Numerics;
using Splashdown.Engine.Animation;
using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Rendering;
using Splashdown.Game.Content.Levels;
using Splashdown.Game.Content.Meshes;
using Splashdown.Game.Ride;
using Splashdown.Game.Ride.Cameras;
using Splashdown.Game.Ride.SelfContained;

namespace Splashdown.Game.Scenes;

public static partial class SecondRideScene
{
    /// <summary>Height of the rider's trigger and of the magnet's pull point over the trough.</summary>
    public const float SeatHeight = 0.3f;

    /// <summary>
    /// The rig: Sphere rides the path on the pipe's axis; Player under it is the controller's rig
    /// root (the one that glides at the end); Body under that is what the tilt leans, a pivot on the
    /// axis from which the rider hangs down to the trough, so a lean swings the rider up the wall.
    /// The two riders hang from holders at the pivot, so the end glide's placing of Jasper keeps him
    /// where he hangs.
    /// </summary>
    private static void BuildRig(Parts p)
    {
        p.Sphere = new SceneObject("Sphere");
        p.Follower = p.Sphere.AddComponent(new PathFollower { Speed = ScenePace, ClampMode = Engine.Splines.ClampMode.Clamp });
        p.Follower.SetPath(p.Paths[0]);
        // The start pose is set by hand as well as through the follower, because BuildCameras
        // measures the back camera's first position from Sphere.
        p.Sphere.Transform.Position = p.Paths[0].Interpolate(0f);
        p.Sphere.Transform.Rotation = p.Paths[0].GetOrientation(0f);

        p.Player = new SceneObject("Player", p.Sphere.Transform, "Player");
        p.Player.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        // This animator sits on Player and is handed down to the girl's wobble and tumble; Jasper
        // gets one of his own on his holder, so the two can be animated apart.
        var girlAnimator = p.Player.AddComponent<Animator>();
        p.Cube = new SceneObject("Body", p.Player.Transform);

        var seat = new SceneObject("Seat", p.Cube.Transform);
        // RiderHang down from the pivot reaches the trough, and SeatHeight comes back up 0.3 from
        // there. As a child of Body, the trigger swings with the lean and stays with the rider.
        seat.Transform.LocalPosition = new Vector3(0f, -PoolLayout.RiderHang + SeatHeight, 0f);
        seat.AddComponent(new SphereCollider { Radius = LevelScene.RiderTriggerRadius, IsTrigger = true });
        p.MagnetPoint = new SceneObject("MagnetPoint", p.Cube.Transform);
        p.MagnetPoint.Transform.LocalPosition = seat.Transform.LocalPosition;

        p.Girl = Rider(p.Cube, "Girl", CharacterMeshes.Rider(0, 0, 0), girlAnimator);
        // Jasper is not made through Rider because his animator has to sit on his holder, so the
        // holder must exist before HangModel is called.
        p.Jasper = new SceneObject("Jasper", p.Cube.Transform);
        var jasperAnimator = p.Jasper.AddComponent<Animator>();
        HangModel(p.Jasper, "Jasper", CharacterMeshes.Rider(2, 1, 1), jasperAnimator);
        p.Jasper.SetActive(false);

        // The drops hang from Player and not from Body, so leaning does not tilt their source. The
        // object is left off, and PlayOnEnable makes switching it on enough to start them.
        p.RiderRain = new SceneObject("RiderRain", p.Player.Transform);
        p.RiderRain.Transform.LocalPosition = new Vector3(0f, 0.4f, -0.2f);
        p.RiderRain.AddComponent(new ParticleEmitter
        {
            MaxParticles = 160, BurstCount = 40, Rate = 110f, Lifetime = 0.7f, Speed = 1.2f, Spread = 0.25f,
            Direction = -Vector3.UnitY, Gravity = new Vector3(0f, -9f, 0f), EmitBox = new Vector3(0.35f, 0.05f, 0.35f),
            StartColor = new Color32(200, 236, 255, 230), EndColor = new Color32(120, 200, 255, 0), Size = 0.05f,
            PlayOnEnable = true,
        });
        p.RiderRain.SetActive(false);

        // Kept in p.Ride because the whoosh below and the whole screen need this same controller.
        p.Ride = p.Player.AddComponent<MovePlayer>();
        p.Player.AddComponent(new SecondRideFeedback
        {
            CoinBurst = Sparkles.Burst("CoinSparkle", new Color32(255, 232, 90), new Color32(255, 255, 255, 0)),
            HitBurst = Sparkles.Burst("HitBurst", new Color32(255, 90, 40), new Color32(255, 220, 120, 0), 26, 3f, 0.09f),
            MagnetBurst = Sparkles.Burst("MagnetSparkle", new Color32(255, 80, 90), new Color32(255, 255, 255, 0), 24),
            SplashBurst = Sparkles.Burst("BucketSplash", new Color32(210, 240, 255), new Color32(120, 200, 255, 0), 30, 2.6f, 0.08f, 0.7f, -6f),
            BallBurst = Sparkles.Burst("BallPop", new Color32(255, 255, 255), new Color32(255, 210, 60, 0), 14),
        });

        // Has to follow the placing of Sphere and the making of Player, since the cameras read
        // both.
        BuildCameras(p);
        p.Splash = new SceneObject("WATERSPLASH");
        // Only X and Z come from the end cube; the height is the water's, so the splash rises from
        // the surface wherever the cube itself sits.
        p.Splash.Transform.Position = new Vector3(EndcubePosition.X, PoolLayout.WaterLevel, EndcubePosition.Z);
        // The burst of 150 plus 70 a second over 1.1 seconds makes about 227 particles, and each
        // outlives the emission, so the limit of 240 must rise if either figure does.
        p.Splash.AddComponent(new ParticleEmitter
        {
            MaxParticles = 240, BurstCount = 150, Rate = 70f, Duration = 1.1f, Lifetime = 1.3f, Speed = 5.5f, Spread = 0.38f,
            Direction = Vector3.UnitY, Gravity = new Vector3(0f, -9.8f, 0f), EmitBox = new Vector3(0.6f, 0.05f, 0.6f),
            StartColor = new Color32(235, 250, 255, 255), EndColor = new Color32(140, 215, 255, 0), Size = 0.14f,
            PlayOnEnable = true,
        });
        p.Splash.SetActive(false);
        p.Sphere.AddComponent(new RideWhoosh { ride = p.Ride });
    }

    /// <summary>
    /// Returns the empty holder at the pivot and not the model, so that hiding or moving it takes
    /// the whole hanging chain along.
    /// </summary>
    private static SceneObject Rider(SceneObject body, string name, MeshData mesh, Animator animator)
    {
        var holder = new SceneObject(name, body.Transform);
        HangModel(holder, name, mesh, animator);
        return holder;
    }

    // Holder at the pivot, then the hurt wobble at the trough, then the model that tumbles.
    private static void HangModel(SceneObject holder, string name, MeshData mesh, Animator animator)
    {
        // The offset of -RiderHang is on the wobble and the model adds none, so both shake and
        // tumble turn about the trough and not about the pivot high above it. One animator feeds
        // both components.
        var wobble = new SceneObject(name + "Hurt", holder.Transform);
        wobble.Transform.LocalPosition = new Vector3(0f, -PoolLayout.RiderHang, 0f);
        wobble.AddComponent(new HurtShake { animator = animator });
        var model = new SceneObject(name + "Model", wobble.Transform);
        model.AddComponent(new MeshRenderer { Mesh = mesh });
        model.AddComponent(new FallPose { animator = animator, models = new[] { model.Transform } });
    }

    private static void BuildCameras(Parts p)
    {
        p.BackCam = new SceneObject("backcam");
        p.BackCam.AddComponent(new Camera { FieldOfView = 62f, Near = 0.08f, Far = 600f });
        p.BackCam.AddComponent(new BackCamera { target = p.Player.Transform });
        // The offset is in world axes and takes no account of the way the path faces; it is only a
        // starting place.
        p.BackCam.Transform.Position = p.Sphere.Transform.Position + new Vector3(0f, 2f, 4f);

        var side = new SideView { rider = p.Player.Transform, focus = p.Endcube.Transform };
        p.SideCam = new SceneObject("sidecam");
        p.SideCam.AddComponent(new Camera { FieldOfView = 55f, Near = 0.08f, Far = 600f });
        p.SideCam.AddComponent(side);
        // The orbit's radius is the straight line made by the side view's distance and height, so
        // that both views keep the same range: 4 across and 3 up would give 5.
        p.SideCam.AddComponent(new OrbitView
        {
            target = p.Endcube.Transform,
            distance = MathF.Sqrt(side.distance * side.distance + side.height * side.height),
        });
        // Leaves the back camera as the one active at the start.
        p.SideCam.SetActive(false);
    }
}
