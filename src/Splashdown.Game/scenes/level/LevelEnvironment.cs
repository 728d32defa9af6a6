using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game.Content.Levels;
using Splashdown.Game.Content.Meshes;
using Splashdown.Game.Ride;

namespace Splashdown.Game.Scenes;

/// <summary>
/// What every level of the scene shares: the light, the lawn, the one landing pool with the end
/// marker in its water, the chase camera and the heads-up display's root.
/// </summary>
public static class LevelEnvironment
{
    public const float GroundSize = 340f;

    public static void Build(LevelSceneContext ctx)
    {
        var light = new SceneObject("Lighting");
        ctx.Lighting = light.AddComponent<SceneLighting>();

        var ground = new SceneObject("Ground");
        ground.AddComponent(new MeshRenderer { Mesh = ParkMeshes.Ground(GroundSize, 34, 7) });

        var pool = new SceneObject("Pool");
        pool.Transform.Position = PoolLayout.Center;
        pool.AddComponent(new MeshRenderer { Mesh = ParkMeshes.Pool(PoolLayout.Width, PoolLayout.Length, 1.6f, 0.6f) });

        ctx.Endcube = new SceneObject("Endcube");
        ctx.Endcube.Transform.Position = PoolLayout.EndcubePosition;
        var buoy = new SceneObject("EndBuoy", ctx.Endcube.Transform);
        buoy.Transform.Position = new Vector3(PoolLayout.EndcubePosition.X, PoolLayout.WaterLevel, PoolLayout.EndcubePosition.Z - 1.4f);
        buoy.AddComponent(new MeshRenderer { Mesh = Buoy(), Emission = 0.1f });

        var camera = new SceneObject("Main Camera");
        ctx.Camera = camera.AddComponent(new Camera { FieldOfView = 62f, Near = 0.08f, Far = 600f });
        ctx.ChaseCamera = camera.AddComponent<ChaseCamera>();
        camera.Transform.Position = PoolLayout.SlideEnd + new Vector3(0f, 4f, 10f);

        var hud = UiKit.Canvas("HUD", 0);
        ctx.Canvas = hud.GetComponent<UiRect>()!;
    }

    // A striped ring floating past the landing spot: the target the rider glides to.
    private static MeshData Buoy()
    {
        var b = new MeshBuilder();
        b.AddTorus(Matrix4x4.CreateScale(1f, 0.6f, 1f), 0.45f, 0.13f, 16, 6, Palette.White,
            (i, _) => i % 4 < 2 ? Palette.SlideRed : Palette.White);
        return b.Build("end buoy");
    }
}
