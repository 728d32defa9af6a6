using System.Numerics;
using Raylib_cs;
using Splashdown.Desktop.Window;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;

namespace Splashdown.Tests.Desktop;

/// <summary>
/// The plain lit program in the real window against the light worked out here from its model (the
/// wrapped sun, the sky's hemisphere and the eye's fill, the sun's highlight, the rim, the emission):
/// the program takes its colours already multiplied with their weights, per frame and per draw, so a
/// weight folded wrongly, or a folded value left over from the last frame or draw, shows here.
/// </summary>
public class DayLightWindowTests
{
    private static readonly Vector3 s_toSun = Vector3.Normalize(new Vector3(0.2f, 0.4f, 1f));
    private const float Gloss = 0.3f;
    private const float RimStrength = 0.35f;
    private static readonly Color32 s_grey = new(160, 160, 160);

    [DisplayFact]
    public void Faces_lit_by_the_sun_match_the_light_model_across_draws_and_frames()
    {
        using var t = new TestRuntime();
        SceneLighting? lighting = null;
        t.LoadScene(() => lighting = BuildScene());
        using var window = WindowHost.TryOpen(new WindowOptions(VSync: false), out string error);
        Assert.True(window != null, error);

        // a dim blue ambient under a weaker sun, then a brighter warm ambient under the full sun
        foreach (var (ambient, sunIntensity) in new[] { (new Color32(60, 70, 90), 0.8f), (new Color32(120, 100, 60), 1f) })
        {
            lighting!.AmbientColor = ambient;
            lighting.SunIntensity = sunIntensity;
            t.Runtime.Frame(1f / 60f, () => window.Draw(t.Runtime));
            t.Runtime.Frame(1f / 60f, () => window.Draw(t.Runtime));
            var shot = Path.Combine(Path.GetTempPath(), $"splashdown-daylight-{Environment.ProcessId}.png");
            window.SaveScreenshot(shot);
            var image = Raylib.LoadImage(shot);
            try
            {
                foreach (var (x, emission) in s_faces)
                {
                    var got = Raylib.GetImageColor(image, PixelX(x), 360);
                    var want = Expected(new Vector3(x, 0f, -5f), ambient, sunIntensity, emission);
                    int off = Math.Max(Math.Abs(got.R - want.R), Math.Max(Math.Abs(got.G - want.G), Math.Abs(got.B - want.B)));
                    Assert.True(off <= 3, $"face at x {x} (emission {emission}, ambient {ambient}, sun {sunIntensity}): drawn {got}, the model gives {want}");
                }
            }
            finally
            {
                Raylib.UnloadImage(image);
                File.Delete(shot);
            }
        }
    }

    // small faces 5 ahead of the camera, side by side, drawn one after the other with their own emission
    private static readonly (float X, float Emission)[] s_faces = [(-0.3f, 0f), (0.3f, 0.25f), (0f, 0f)];

    private static int PixelX(float x) => (int)MathF.Round(640f + x / 5f / MathF.Tan(MathF.PI / 6f) * 360f);

    /// <summary>The light model for a face turned to the eye (normal +Z) at <paramref name="at"/>, seen from the origin.</summary>
    private static (int R, int G, int B) Expected(Vector3 at, Color32 ambientColor, float sunIntensity, float emission)
    {
        var n = Vector3.UnitZ;
        var v = Vector3.Normalize(-at);
        var ambient = new Vector3(ambientColor.R, ambientColor.G, ambientColor.B) / 255f;
        var sun = new Vector3(255, 244, 220) * (sunIntensity / 255f);
        var albedo = new Vector3(s_grey.R, s_grey.G, s_grey.B) / 255f;
        float ndl = Vector3.Dot(n, s_toSun);
        float diffuse = Math.Clamp((ndl + 0.3f) / 1.3f, 0f, 1f);
        float hemi = 0.75f + 0.25f * n.Y;
        float facing = MathF.Max(Vector3.Dot(n, v), 0f);
        var light = ambient * (0.6f * hemi + 0.15f * facing) + new Vector3(0.06f) + sun * (0.48f * diffuse);
        float nh = MathF.Max(Vector3.Dot(n, Vector3.Normalize(s_toSun + v)), 0f);
        float shine = nh / (40f - 39f * nh);
        float st = Math.Clamp((ndl + 0.05f) / 0.25f, 0f, 1f);
        var spec = sun * (shine * Gloss * st * st * (3f - 2f * st));
        float rim = 1f - facing;
        var rimLight = rim * rim * rim * RimStrength * (ambient * 0.6f + sun * 0.4f);
        var c = albedo * (light + new Vector3(emission)) + spec + rimLight;
        static int Level(float x) => (int)MathF.Round(Math.Clamp(x, 0f, 1f) * 255f);
        return (Level(c.X), Level(c.Y), Level(c.Z));
    }

    private static SceneLighting BuildScene()
    {
        new SceneObject("Camera").AddComponent(new Camera { FieldOfView = 60f });
        var lighting = new SceneObject("Lighting").AddComponent<SceneLighting>();
        lighting.SunDirection = -s_toSun;
        lighting.SunColor = new Color32(255, 244, 220);
        lighting.RimStrength = RimStrength;
        foreach (var (x, emission) in s_faces)
        {
            var b = new MeshBuilder();
            const float h = 0.04f;
            b.AddFlatQuadFacing(new Vector3(x - h, -h, -5f), new Vector3(x + h, -h, -5f), new Vector3(x + h, h, -5f),
                new Vector3(x - h, h, -5f), s_grey, Vector3.UnitZ);
            var face = new SceneObject($"Face {x}");
            face.AddComponent(new MeshRenderer { Mesh = b.Build($"face {x}"), Emission = emission });
        }
        return lighting;
    }
}
