using System.Numerics;
using Raylib_cs;
using Splashdown.Desktop.Window;
using Splashdown.Engine.Core;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Rendering;

namespace Splashdown.Tests.Desktop;

/// <summary>
/// The sky and the water in the real window: their programs compile (a program that does not is
/// replaced by raylib's plain one, which only logs a warning), the sun shows where the camera looks
/// at it, and the sky still draws its gradient when the sun is behind the camera.
/// </summary>
public class SkyWindowTests
{
    // Looking down -Z with a 60° vertical view, the sun 0.2 up for 1 ahead sits 0.2 / tan 30° of the
    // way from the middle to the top edge.
    private static readonly Vector3 s_toSun = Vector3.Normalize(new Vector3(0f, 0.2f, -1f));
    private static readonly (int X, int Y) s_sun = (640, (int)MathF.Round(360f - 0.2f / MathF.Tan(MathF.PI / 6f) * 360f));
    private static readonly (int X, int Y) s_water = (640, 660);

    [DisplayFact]
    public void The_sun_shows_when_looked_at_and_the_sky_and_water_draw_with_their_own_programs()
    {
        using var t = new TestRuntime();
        Camera? camera = null;
        t.LoadScene(() => camera = BuildScene());
        using var window = WindowHost.TryOpen(new WindowOptions(VSync: false), out string error);
        Assert.True(window != null, error);

        var toward = Shot(t, window);
        Assert.True(toward.Sun.R > 245 && toward.Sun.G > 240 && toward.Sun.B > 200, $"no sun where it should be: {toward.Sun}");
        Assert.True(toward.Water.B > toward.Water.R + 40, $"the water is not blue: {toward.Water}");

        // turned round, the sun is behind the camera and its glow cannot reach the view
        camera!.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var away = Shot(t, window);
        Assert.True(away.Sun.B > away.Sun.R + 20, $"the sky behind the camera is not its blue gradient: {away.Sun}");
        Assert.True(away.Sun.R < toward.Sun.R - 40, $"the sky away from the sun is as bright as the sun: {away.Sun}");

        Assert.DoesNotContain(Log.Lines, l => l.Text.Contains("did not compile"));
    }

    private static (Color Sun, Color Water) Shot(TestRuntime t, WindowHost window)
    {
        for (int i = 0; i < 3; i++) t.Runtime.Frame(1f / 60f, () => window.Draw(t.Runtime));
        var path = Path.Combine(Path.GetTempPath(), $"splashdown-sky-{Environment.ProcessId}.png");
        window.SaveScreenshot(path);
        var image = Raylib.LoadImage(path);
        try
        {
            return (Raylib.GetImageColor(image, s_sun.X, s_sun.Y), Raylib.GetImageColor(image, s_water.X, s_water.Y));
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(path);
        }
    }

    private static Camera BuildScene()
    {
        var cameraObject = new SceneObject("Camera");
        var camera = cameraObject.AddComponent(new Camera { FieldOfView = 60f });
        var light = new SceneObject("Lighting").AddComponent<SceneLighting>();
        light.SunDirection = -s_toSun;

        // a sheet of water along the bottom of the view, whichever way the camera looks
        var b = new MeshBuilder();
        var water = new Color32(60, 170, 230);
        b.AddFlatQuadFacing(new Vector3(-3, -1.5f, -6), new Vector3(-3, -1.5f, 6), new Vector3(3, -1.5f, 6), new Vector3(3, -1.5f, -6), water,
            Vector3.UnitY);
        new SceneObject("Water").AddComponent(new MeshRenderer { Mesh = b.Build("water sheet"), Material = MaterialKind.Water });
        return camera;
    }
}
