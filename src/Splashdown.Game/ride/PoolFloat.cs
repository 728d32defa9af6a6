using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Splines;
using Splashdown.Game.Content.Meshes;

namespace Splashdown.Game.Ride;

/// <summary>
/// An empty tube drifting round the far half of the pool. Its follower runs a closed loop once and
/// a <see cref="repeatspline"/> trigger just before the loop's end sends it round again, so it
/// never stops and never jumps.
/// </summary>
public static class PoolFloat
{
    public const float LoopSpeed = 0.02f; // about 50 s a lap

    public static PathFollower Create(float waterLevel)
    {
        var center = new Vector3(0f, waterLevel + 0.12f, -3f);
        var points = new Vector3[12];
        for (int i = 0; i < points.Length; i++)
        {
            float a = MathF.Tau * i / points.Length;
            points[i] = center + new Vector3(4.2f * MathF.Cos(a), 0f, 1.3f * MathF.Sin(a));
        }
        var path = new SplinePath(points, closed: true);

        // Tagged as a rider so the loop's end trigger knows it; nothing on the slides reaches the pool.
        var tube = new SceneObject("PoolFloat", tag: "Player");
        tube.AddComponent(new MeshRenderer { Mesh = CharacterMeshes.Tube(2) });
        tube.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        tube.AddComponent(new SphereCollider { Radius = 0.45f });
        var follower = tube.AddComponent(new PathFollower { Speed = LoopSpeed, SetOrientation = true });
        follower.SetPath(path);
        tube.Transform.Position = path.Interpolate(0f);

        var end = new SceneObject("RepeatFloat");
        end.Transform.Position = path.Interpolate(0.985f);
        end.AddComponent(new BoxCollider { Size = new Vector3(1.2f, 1.2f, 1.2f), IsTrigger = true });
        end.AddComponent<repeatspline>();
        return follower;
    }
}
