using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Game.Content.Levels;
using Splashdown.Game.Content.Meshes;
using Splashdown.Game.Ride.Race;

namespace Splashdown.Game.Scenes;

/// <summary>
/// The rivals' rigs, built like the player's: a root carried along the path, a pivot on the pipe's
/// axis that rolls, and under it the rider in its tube with its pennant, one mesh per rival so
/// five more riders cost five draws.
/// </summary>
public static class RaceRivalRigs
{
    private static readonly Quaternion HalfTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    public static void Build(LevelSceneContext ctx, RaceField field)
    {
        for (int i = 0; i < field.Roster.Count; i++)
        {
            var profile = field.Roster[i];
            var root = new SceneObject("Rival" + (i + 1));
            root.Transform.Position = PoolLayout.SlideEnd;
            var pivot = new SceneObject("RivalRider", root.Transform);
            pivot.Transform.LocalRotation = HalfTurn;
            var seat = new SceneObject("Seat", pivot.Transform);
            seat.Transform.LocalPosition = new Vector3(0f, -PoolLayout.RiderHang, 0f);
            seat.Transform.LocalRotation = HalfTurn;
            var near = seat.AddComponent(new MeshRenderer
            {
                Mesh = RivalMeshes.Near(profile),
            });
            var far = seat.AddComponent(new MeshRenderer { Mesh = RivalMeshes.Far(profile) });
            root.AddComponent(new RivalRig
            {
                Near = near,
                Far = far,
                Field = field,
                Index = i + 1,
                Path = ctx.SlidePath,
                Rider = pivot.Transform,
                PoolSpot = PoolSpot(i, ctx.Endcube.Transform.Position),
            });
        }
    }

    // Spread across the pool either side of the player's landing spot, two rows deep.
    private static Vector3 PoolSpot(int rival, Vector3 endcube)
    {
        float x = (rival % 2 == 0 ? -1f : 1f) * (1.4f + (rival / 2) * 1.3f);
        float z = (rival % 2 == 0 ? 0.6f : -0.5f);
        return endcube + new Vector3(x, 0f, z);
    }
}
