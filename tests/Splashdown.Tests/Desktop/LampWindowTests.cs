using System.Numerics;
using Raylib_cs;
using Splashdown.Desktop.Rendering;
using Splashdown.Desktop.Window;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;

namespace Splashdown.Tests.Desktop;

/// <summary>
/// A night lamp over a floor in the real window: while the floor moves it is lit live, once it has
/// stayed put it draws its baked copy, and the picture must be the same either way (the baked light
/// reaches the card as the live loop's does), while switching the lamp off darkens it plainly. A
/// small mesh that moves is lit once a draw instead, and must look the same as well.
/// </summary>
public class LampWindowTests
{
    // The floor point under the lamp, 1.5 below and 5 ahead of a camera looking down -Z with a 60° view.
    private static readonly (int X, int Y) s_underLamp = (640, (int)MathF.Round(360f + 1.5f / 5f / MathF.Tan(MathF.PI / 6f) * 360f));

    [DisplayFact]
    public void A_floor_looks_the_same_lit_live_while_it_moves_and_from_its_baked_copy_once_still()
    {
        using var t = new TestRuntime();
        SceneLighting? lighting = null;
        Splashdown.Engine.Core.Transform? floor = null;
        t.LoadScene(() => (lighting, floor) = BuildScene());
        using var window = WindowHost.TryOpen(new WindowOptions(VSync: false), out string error);
        Assert.True(window != null, error);

        // nudged by a hair every frame: it moves, so the lamp loop lights it
        for (int i = 0; i < 3; i++)
        {
            floor!.LocalPosition = new Vector3(i % 2 * 1e-4f, 0f, 0f);
            Frame(t, window);
        }
        var live = Shot(window);
        for (int i = 0; i <= BakedLampMeshes.SettleFrames; i++) Frame(t, window);
        var baked = Shot(window);
        lighting!.Lamps.Clear();
        Frame(t, window);
        var dark = Shot(window);

        Assert.True(live.R > dark.R + 25, $"the lamp does not light the floor: {live} against {dark} without it");
        int off = Math.Max(Math.Abs(live.R - baked.R), Math.Max(Math.Abs(live.G - baked.G), Math.Abs(live.B - baked.B)));
        Assert.True(off <= 4, $"baked {baked} differs from live {live}");
    }

    // A small tile on the floor under the lamp and one standing far off (past every lamp's reach),
    // each small enough to be lit once a draw while it moves: the near one must draw as its baked
    // copy does once still (within a few levels), and clearly lit; the far one as with no lamp at all.
    [DisplayFact]
    public void A_small_moving_mesh_lit_once_a_draw_looks_as_when_baked_and_one_far_from_the_lamps_gets_none()
    {
        using var t = new TestRuntime();
        SceneLighting? lighting = null;
        Splashdown.Engine.Core.Transform[] tiles = [];
        t.LoadScene(() => (lighting, tiles) = BuildSmallTiles());
        using var window = WindowHost.TryOpen(new WindowOptions(VSync: false), out string error);
        Assert.True(window != null, error);

        for (int i = 0; i < 3; i++)
        {
            foreach (var tile in tiles) tile.LocalPosition = new Vector3(i % 2 * 1e-4f, 0f, 0f);
            Frame(t, window);
        }
        var moving = Shots(window, s_underLamp, s_farTile);
        for (int i = 0; i <= BakedLampMeshes.SettleFrames; i++) Frame(t, window);
        var still = Shots(window, s_underLamp, s_farTile);
        lighting!.Lamps.Clear();
        Frame(t, window);
        var dark = Shots(window, s_underLamp, s_farTile);

        Assert.True(moving[0].R > dark[0].R + 25, $"the lamp does not light the moving tile: {moving[0]} against {dark[0]} without it");
        Assert.True(Off(moving[0], still[0]) <= 4, $"lit once a draw {moving[0]}, baked {still[0]}");
        Assert.True(Off(moving[1], dark[1]) <= 1, $"the far tile is lit by a lamp past reach: {moving[1]} against {dark[1]} without it");
        Assert.True(Off(still[1], dark[1]) <= 1, $"the far tile, still, is lit by a lamp past reach: {still[1]} against {dark[1]}");
    }

    // the middle of the standing far tile: 0.5 up and 40 ahead of the camera
    private static readonly (int X, int Y) s_farTile = (640, (int)MathF.Round(360f - 0.5f / 40f / MathF.Tan(MathF.PI / 6f) * 360f));

    private static int Off(Color a, Color b) => Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));

    private static (SceneLighting, Splashdown.Engine.Core.Transform[]) BuildSmallTiles()
    {
        var lighting = BuildNight();
        var grey = new Color32(160, 160, 160);
        // 2 x 2 unit tiles, so a vertex sits right under the lamp (where the picture is read)
        var near = new MeshBuilder();
        for (int x = -1; x < 1; x++)
            for (int z = -6; z < -4; z++)
                near.AddFlatQuadFacing(new Vector3(x, -1.5f, z), new Vector3(x, -1.5f, z + 1), new Vector3(x + 1, -1.5f, z + 1),
                    new Vector3(x + 1, -1.5f, z), grey, Vector3.UnitY);
        var far = new MeshBuilder();
        far.AddFlatQuadFacing(new Vector3(-1, -1.5f, -40), new Vector3(1, -1.5f, -40), new Vector3(1, 0.5f, -40),
            new Vector3(-1, 0.5f, -40), grey, Vector3.UnitZ);
        var a = new SceneObject("NearTile");
        a.AddComponent(new MeshRenderer { Mesh = near.Build("near tile") });
        var b = new SceneObject("FarTile");
        b.AddComponent(new MeshRenderer { Mesh = far.Build("far tile") });
        return (lighting, [a.Transform, b.Transform]);
    }

    private static Color[] Shots(WindowHost window, params (int X, int Y)[] points)
    {
        var path = Path.Combine(Path.GetTempPath(), $"splashdown-lamp-{Environment.ProcessId}.png");
        window.SaveScreenshot(path);
        var image = Raylib.LoadImage(path);
        try { return points.Select(p => Raylib.GetImageColor(image, p.X, p.Y)).ToArray(); }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(path);
        }
    }

    private static void Frame(TestRuntime t, WindowHost window) => t.Runtime.Frame(1f / 60f, () => window.Draw(t.Runtime));

    private static Color Shot(WindowHost window) => Shots(window, s_underLamp)[0];

    /// <summary>The camera at the origin looking down -Z, a dark night and one lamp 1 above the floor, 5 ahead.</summary>
    private static SceneLighting BuildNight()
    {
        new SceneObject("Camera").AddComponent(new Camera { FieldOfView = 60f });
        var lighting = new SceneObject("Lighting").AddComponent<SceneLighting>();
        lighting.Night = true;
        lighting.SunIntensity = 0.1f;
        lighting.AmbientColor = new Color32(40, 40, 60);
        lighting.Lamps.Add(new Vector3(0f, -0.5f, -5f));
        return lighting;
    }

    private static (SceneLighting, Splashdown.Engine.Core.Transform) BuildScene()
    {
        var lighting = BuildNight();

        // a grey floor in small tiles, so its vertices sit close under the lamp; built standing (facing
        // +Z) and laid down by its transform, so the baked copy's normals must be turned to the world
        // as the live program turns them (local (x, y, z) lies at (x, z, -y))
        var b = new MeshBuilder();
        var grey = new Color32(160, 160, 160);
        for (int x = -4; x < 4; x++)
            for (int z = -12; z < -2; z++)
                b.AddFlatQuadFacing(new Vector3(x, -z, -1.5f), new Vector3(x, -z - 1, -1.5f), new Vector3(x + 1, -z - 1, -1.5f),
                    new Vector3(x + 1, -z, -1.5f), grey, Vector3.UnitZ);
        var floor = new SceneObject("Floor");
        floor.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        floor.AddComponent(new MeshRenderer { Mesh = b.Build("floor") });
        return (lighting, floor.Transform);
    }
}
