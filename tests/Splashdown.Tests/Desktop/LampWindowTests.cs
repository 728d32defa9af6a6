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
/// reaches the card as the live loop's does), while switching the lamp off darkens it plainly.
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

    private static void Frame(TestRuntime t, WindowHost window) => t.Runtime.Frame(1f / 60f, () => window.Draw(t.Runtime));

    private static Color Shot(WindowHost window)
    {
        var path = Path.Combine(Path.GetTempPath(), $"splashdown-lamp-{Environment.ProcessId}.png");
        window.SaveScreenshot(path);
        var image = Raylib.LoadImage(path);
        try { return Raylib.GetImageColor(image, s_underLamp.X, s_underLamp.Y); }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(path);
        }
    }

    private static (SceneLighting, Splashdown.Engine.Core.Transform) BuildScene()
    {
        new SceneObject("Camera").AddComponent(new Camera { FieldOfView = 60f });
        var lighting = new SceneObject("Lighting").AddComponent<SceneLighting>();
        lighting.Night = true;
        lighting.SunIntensity = 0.1f;
        lighting.AmbientColor = new Color32(40, 40, 60);
        lighting.Lamps.Add(new Vector3(0f, -0.5f, -5f));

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
