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

    // A small tile facing the camera between two lamps, one in front of it to the right and one
    // behind it to the left (their ways cancel out, so light summed into one way would leave it dark
    // though it faces the front lamp), and one far off, past every lamp's reach; both small enough to
    // be lit once a draw while they move. The near one must draw as the live lamp loop draws it
    // (the same tile made larger by a speck hidden behind it, so the loop lights it; within a few
    // levels), and clearly lit; the far one as with no lamp at all.
    [DisplayFact]
    public void A_small_moving_mesh_lit_once_a_draw_looks_as_when_lit_live_and_one_far_from_the_lamps_gets_none()
    {
        using var t = new TestRuntime();
        SceneLighting? lighting = null;
        Splashdown.Engine.Core.Transform[] tiles = [];
        t.LoadScene(() => (lighting, tiles) = BuildSmallTiles(large: false));
        using var window = WindowHost.TryOpen(new WindowOptions(VSync: false), out string error);
        Assert.True(window != null, error);

        var perDraw = ShotsWhileMoving(t, window, tiles);
        lighting!.Lamps.Clear();
        Frame(t, window);
        var dark = Shots(window, s_betweenLamps, s_farTile);
        t.LoadScene(() => (lighting, tiles) = BuildSmallTiles(large: true), 1, "Large");
        var live = ShotsWhileMoving(t, window, tiles);

        Assert.True(perDraw[0].R > dark[0].R + 25, $"the lamps do not light the moving tile: {perDraw[0]} against {dark[0]} without them");
        Assert.True(Off(perDraw[0], live[0]) <= 4, $"lit once a draw {perDraw[0]}, live {live[0]}");
        Assert.True(Off(perDraw[1], dark[1]) <= 1, $"the far tile is lit by a lamp past reach: {perDraw[1]} against {dark[1]} without it");
    }

    /// <summary>The picture at the near and far tiles while they move (nudged by a hair each frame).</summary>
    private static Color[] ShotsWhileMoving(TestRuntime t, WindowHost window, Splashdown.Engine.Core.Transform[] tiles)
    {
        for (int i = 0; i < 3; i++)
        {
            foreach (var tile in tiles) tile.LocalPosition = new Vector3(i % 2 * 1e-4f, 0f, 0f);
            Frame(t, window);
        }
        return Shots(window, s_betweenLamps, s_farTile);
    }

    // the middle of the standing near tile, 0.5 below and 5 ahead of the camera, and of the far
    // tile, 0.5 up, 12 to the right and 40 ahead
    private static readonly (int X, int Y) s_betweenLamps = (640, (int)MathF.Round(360f + 0.5f / 5f / MathF.Tan(MathF.PI / 6f) * 360f));
    private static readonly (int X, int Y) s_farTile = ((int)MathF.Round(640f + 12f / 40f / MathF.Tan(MathF.PI / 6f) * 360f),
        (int)MathF.Round(360f - 0.5f / 40f / MathF.Tan(MathF.PI / 6f) * 360f));

    private static int Off(Color a, Color b) => WindowPixels.Off(a, b);

    /// <param name="large">the near tile with a speck hidden 10 behind it, which makes it too large to be lit once a draw</param>
    private static (SceneLighting, Splashdown.Engine.Core.Transform[]) BuildSmallTiles(bool large)
    {
        var lighting = BuildNight();
        lighting.Lamps.Clear();
        lighting.Lamps.Add(new Vector3(1f, -0.5f, -4f));
        lighting.Lamps.Add(new Vector3(-1f, -0.5f, -6f));
        var grey = new Color32(160, 160, 160);
        // 2 x 2 unit tiles, so a vertex sits at the middle (where the picture is read)
        var near = new MeshBuilder();
        for (int x = -1; x < 1; x++)
            for (int y = -2; y < 0; y++)
                near.AddFlatQuadFacing(new Vector3(x, y + 0.5f, -5), new Vector3(x + 1, y + 0.5f, -5), new Vector3(x + 1, y + 1.5f, -5),
                    new Vector3(x, y + 1.5f, -5), grey, Vector3.UnitZ);
        if (large)
            near.AddFlatQuadFacing(new Vector3(0, -1, -15), new Vector3(0.1f, -1, -15), new Vector3(0.1f, -0.9f, -15),
                new Vector3(0, -0.9f, -15), grey, Vector3.UnitZ);
        var far = new MeshBuilder();
        far.AddFlatQuadFacing(new Vector3(11, -0.5f, -40), new Vector3(13, -0.5f, -40), new Vector3(13, 1.5f, -40),
            new Vector3(11, 1.5f, -40), grey, Vector3.UnitZ);
        var a = new SceneObject("NearTile");
        a.AddComponent(new MeshRenderer { Mesh = near.Build("near tile") });
        var b = new SceneObject("FarTile");
        b.AddComponent(new MeshRenderer { Mesh = far.Build("far tile") });
        return (lighting, [a.Transform, b.Transform]);
    }

    private static Color[] Shots(WindowHost window, params (int X, int Y)[] points) => WindowPixels.At(window, points);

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
