using System.Numerics;
using Raylib_cs;
using Splashdown.Desktop.Window;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;

namespace Splashdown.Tests.Desktop;

/// <summary>
/// The mesh pass draws by program, so how each draw is lit is settled for all of them before any
/// is drawn: two small moving tiles lit once a draw by different amounts of lamp light, with an
/// unlit one between them in depth, must each draw as they do alone in the scene.
/// </summary>
public class GroupedDrawWindowTests
{
    // the floor (1.5 below a camera at the origin looking down -Z, 60° view) at x, 5 ahead
    private static (int X, int Y) OnFloor(float x) =>
        ((int)MathF.Round(640f + x / 5f / MathF.Tan(MathF.PI / 6f) * 360f), (int)MathF.Round(360f + 1.5f / 5f / MathF.Tan(MathF.PI / 6f) * 360f));

    [DisplayFact]
    public void Tiles_lit_once_a_draw_each_draw_with_their_own_lamp_light_when_drawn_together()
    {
        using var t = new TestRuntime();
        SceneObject[] tiles = [];
        t.LoadScene(() => tiles = Build());
        using var window = WindowHost.TryOpen(new WindowOptions(VSync: false), out string error);
        Assert.True(window != null, error);
        var points = new[] { OnFloor(0f), OnFloor(3f) };

        var together = Shots(t, window, points);
        tiles[2].SetActive(false);
        var nearAlone = Shots(t, window, points)[0];
        tiles[2].SetActive(true);
        tiles[0].SetActive(false);
        var farAlone = Shots(t, window, points)[1];

        Assert.True(together[0].R > together[1].R + 15, $"the tiles are not lit differently: {together[0]} and {together[1]}");
        Assert.True(Off(together[0], nearAlone) <= 1, $"the tile under the lamp draws {together[0]} with the other, {nearAlone} alone");
        Assert.True(Off(together[1], farAlone) <= 1, $"the tile aside draws {together[1]} with the other, {farAlone} alone");
    }

    /// <summary>A night with one lamp 1 above the floor, 5 ahead; the tile under it, an unlit one, the tile 3 aside.</summary>
    private static SceneObject[] Build()
    {
        new SceneObject("Camera").AddComponent(new Camera { FieldOfView = 60f });
        var lighting = new SceneObject("Lighting").AddComponent<SceneLighting>();
        lighting.Night = true;
        lighting.SunIntensity = 0.1f;
        lighting.AmbientColor = new Color32(40, 40, 60);
        lighting.Lamps.Add(new Vector3(0f, -0.5f, -5f));
        var near = Tile("NearTile", 0f, -5f, MaterialKind.Lit);
        // nearer the eye than the far tile, farther than the near one: between them in depth order
        var unlit = Tile("UnlitTile", -2.5f, -4.5f, MaterialKind.Unlit);
        var far = Tile("FarTile", 3f, -5f, MaterialKind.Lit);
        return [near, unlit, far];
    }

    private static SceneObject Tile(string name, float x, float z, MaterialKind material)
    {
        var b = new MeshBuilder();
        b.AddFlatQuadFacing(new Vector3(x - 1, -1.5f, z - 1), new Vector3(x - 1, -1.5f, z + 1), new Vector3(x + 1, -1.5f, z + 1),
            new Vector3(x + 1, -1.5f, z - 1), new Color32(160, 160, 160), Vector3.UnitY);
        var o = new SceneObject(name);
        o.AddComponent(new MeshRenderer { Mesh = b.Build(name), Material = material });
        return o;
    }

    /// <summary>A few frames with every tile nudged by a hair (they move, so none is baked), then the colours at the points.</summary>
    private static Color[] Shots(TestRuntime t, WindowHost window, (int X, int Y)[] points)
    {
        for (int i = 0; i < 3; i++)
        {
            foreach (var renderer in t.Runtime.Render.Renderers)
                renderer.Transform.LocalPosition = new Vector3(i % 2 * 1e-4f, 0f, 0f);
            t.Runtime.Frame(1f / 60f, () => window.Draw(t.Runtime));
        }
        return WindowPixels.At(window, points);
    }

    private static int Off(Color a, Color b) => WindowPixels.Off(a, b);
}
