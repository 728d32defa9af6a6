using System.Numerics;
using Splashdown.Engine.Animation;
using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Rendering;
using Splashdown.Game.Content.Levels;
using Splashdown.Game.Content.Meshes;
using Splashdown.Game.Ride;

namespace Splashdown.Game.Scenes;

public static partial class LevelScene
{
    /// <summary>Radius of the rider's trigger, about the size of a figure in its tube.</summary>
    public const float RiderTriggerRadius = 0.3f;

    /// <summary>Height of the trigger's centre over the trough: the middle of the seated figure.</summary>
    public const float RiderTriggerHeight = 0.3f;

    private const float BoardHeight = 0.09f;

    private static readonly Quaternion HalfTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    /// <summary>
    /// The rider rig. PlayerCube is carried along the path on the pipe's axis; Rider, under it, is the
    /// pivot that steering rolls. Rider faces back up the path and its models turn round again, so
    /// that in Rider's own frame a roll of −θ (what a push to the right asks for) swings the models
    /// hanging below the axis to angle +θ, the path's right — the same angle convention items use.
    /// </summary>
    public static void BuildRig(LevelSceneContext ctx)
    {
        var cube = new SceneObject("PlayerCube");
        cube.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        ctx.PlayerCube = cube;
        ctx.Walker = cube.AddComponent(new SplineWalker
        {
            Spline = ctx.SlidePath,
            MoveByWorldUnits = true,
            Speed = 1f,
            UpdateIn = UpdateTiming.Update,
        });
        cube.Transform.Position = PoolLayout.SlideEnd;

        var rider = new SceneObject("Rider", cube.Transform, "Player");
        rider.Transform.LocalRotation = HalfTurn;
        rider.AddComponent(new SphereCollider
        {
            Radius = RiderTriggerRadius,
            Center = new Vector3(0f, -PoolLayout.RiderHang + RiderTriggerHeight, 0f),
            IsTrigger = true,
        });
        ctx.RiderAnimator = rider.AddComponent<Animator>();
        ctx.Rider = rider;

        ctx.CabPlayer = Seat(rider.Transform, "CabPlayer", 0f);
        ctx.TubeCharacter = new SceneObject("Player", ctx.CabPlayer.Transform);
        for (int tube = 0; tube < 3; tube++)
        {
            ctx.TubeSlots.Add(Model(ctx.CabPlayer.Transform, "Tube" + (tube + 1), CharacterMeshes.Tube(tube), Vector3.Zero));
        }

        AddFigures(ctx, ctx.TubeCharacter.Transform);

        ctx.SkateBoardPlayer = Seat(rider.Transform, "SkateBoardPlayer", 0f);
        var board = Model(ctx.SkateBoardPlayer.Transform, "SkateBoard", ItemMeshes.Skateboard(), Vector3.Zero);
        board.SetActive(true);
        var skater = new SceneObject("SkatePlayer", ctx.SkateBoardPlayer.Transform);
        skater.Transform.LocalPosition = new Vector3(0f, BoardHeight - CharacterMeshes.TubeCenterHeight, 0f);
        AddFigures(ctx, skater.Transform);
        ctx.SkateBoardPlayer.SetActive(false);

        // Held up in the right hand, just ahead of the tube (Rider's frame is turned round).
        ctx.HandMagnet = new SceneObject("HandMagnet", rider.Transform, "hand");
        ctx.HandMagnet.Transform.LocalPosition = new Vector3(-0.24f, -PoolLayout.RiderHang + 0.5f, 0.08f);
        ctx.HandMagnet.Transform.LocalRotation = HalfTurn;
        ctx.HandMagnet.Transform.LocalScale = new Vector3(0.6f);
        ctx.HandMagnet.AddComponent(new MeshRenderer { Mesh = ItemMeshes.Magnet(), Emission = 0.15f });
        ctx.HandMagnet.SetActive(false);

        ctx.RiderModels = new[] { ctx.CabPlayer.Transform, ctx.SkateBoardPlayer.Transform };
    }

    private static SceneObject Seat(Transform rider, string name, float lift)
    {
        var seat = new SceneObject(name, rider);
        seat.Transform.LocalPosition = new Vector3(0f, -PoolLayout.RiderHang + lift, 0f);
        seat.Transform.LocalRotation = HalfTurn;
        return seat;
    }

    // Three characters, each hidden, and the two goggles over them, hidden too: the outfit wiring
    // shows the chosen ones.
    private static void AddFigures(LevelSceneContext ctx, Transform holder)
    {
        for (int character = 0; character < 3; character++)
        {
            var look = CharacterLook.ForIndex(character);
            ctx.CharacterSlots.Add(Model(holder, look.Name, CharacterMeshes.Character(look), Vector3.Zero));
        }

        for (int goggles = 0; goggles < 2; goggles++)
        {
            ctx.GoggleSlots.Add(Model(holder, "Goggles" + (goggles + 1), CharacterMeshes.Goggles(goggles), CharacterMeshes.HeadCenter));
        }
    }

    private static SceneObject Model(Transform parent, string name, MeshData mesh, Vector3 at)
    {
        var model = new SceneObject(name, parent);
        model.Transform.LocalPosition = at;
        model.AddComponent(new MeshRenderer { Mesh = mesh });
        model.SetActive(false);
        return model;
    }
}
