using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Animation;
using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game.Content.Levels;
using Splashdown.Game.Ride;
using Splashdown.Game.Scenes;
using Splashdown.Game.Track;

namespace Splashdown.Tests.Ride;

/// <summary>
/// The level's rider rig as the level scene lays it out (PlayerCube with the kinematic body and the
/// walker, the rider's trigger on the child "Rider", the tube and skateboard riders and the hand
/// magnet under it), wired by the ride's real wiring, on a straight stretch down -Z. Items go at a
/// distance along it; the rig stays where a test puts it. Frames are 0.02 s: one physics step each.
/// </summary>
internal sealed class RideRig : IDisposable
{
    public const float Step = 0.02f;

    public RideRig(IRandomSource? random = null, bool chooser = false, Action? beforeRig = null)
    {
        T = new TestRuntime(random: random);
        T.LoadScene(() =>
        {
            Ctx.Camera = new SceneObject("Camera").AddComponent<Camera>();
            Ctx.Canvas = UiKit.Canvas("Canvas", 0).GetComponent<UiRect>()!;
            beforeRig?.Invoke();
            var cube = new SceneObject("PlayerCube");
            cube.AddComponent(new Rigidbody { IsKinematic = true });
            Ctx.PlayerCube = cube;
            Ctx.Walker = cube.AddComponent(new SplineWalker { Speed = 1f, MoveByWorldUnits = true });
            var rider = new SceneObject("Rider", cube.Transform, "Player");
            rider.AddComponent(new SphereCollider { Radius = 0.3f, IsTrigger = true });
            Ctx.Rider = rider;
            Ctx.RiderAnimator = rider.AddComponent<Animator>();
            Ctx.CabPlayer = new SceneObject("CabPlayer", rider.Transform);
            Ctx.TubeCharacter = new SceneObject("Player", Ctx.CabPlayer.Transform);
            Ctx.SkateBoardPlayer = new SceneObject("SkateBoardPlayer", rider.Transform);
            Ctx.SkateBoardPlayer.SetActive(false);
            Ctx.HandMagnet = new SceneObject("HandMagnet", rider.Transform, "hand");
            Ctx.HandMagnet.Transform.LocalPosition = HandOffset;
            Ctx.HandMagnet.AddComponent(new MeshRenderer { Mesh = ItemModels.Magnet.Value });
            Ctx.HandMagnet.SetActive(false);
            Track = new SceneObject("Track");
            RideWiring.Wire(Ctx);
            if (chooser) RideWiring.CreateControlChooser(Ctx);
        }, index: 1, name: "Level");
    }

    public static readonly Vector3 HandOffset = new(0.25f, 0.25f, 0f);

    public TestRuntime T { get; }
    public LevelSceneContext Ctx { get; } = new();
    public SceneObject Track { get; private set; } = null!;
    public Runtime Runtime => T.Runtime;

    public T Get<T>() where T : class => Ctx.Rider.GetComponent<T>() ?? Ctx.PlayerCube.GetComponent<T>()!;
    public SceneObject Find(string name) => Runtime.FindByName(name)!;
    public bool Shown(string name) => Find(name).ActiveSelf;

    /// <summary>Straight slide down -Z; the angle is ignored.</summary>
    public static void Straight(float distance, float angle, out Vector3 position, out Quaternion rotation)
    {
        position = new Vector3(0f, 0f, -distance);
        rotation = Quaternion.Identity;
    }

    public SceneObject Place(string kind, float distance, int count = 1)
    {
        var item = ItemFactory.Create(new LevelItem(kind, distance, 0f, count), Track.Transform, Straight)!;
        Runtime.FlushCreated();
        return item;
    }

    /// <summary>Puts an item where the rider is and runs the frame that meets it.</summary>
    public SceneObject Touch(string kind)
    {
        var item = Place(kind, -Ctx.PlayerCube.Transform.Position.Z);
        Frames(1);
        return item;
    }

    public void Frames(int n) => T.RunFrames(n, Step);
    public void Seconds(float s) => Frames((int)MathF.Round(s / Step));

    public void Dispose() => T.Dispose();
}
