/*
 * Turns a level's time of day, weather and colours into one set of sky, sun and fog values, then
 * copies that set onto the scene's lighting. For works in layers whose order matters: the hour
 * lays down a base, rain or snow dims and recolours it, and the level's own colours and fog
 * distance go on last so they win. ApplyTo does the copying, so a field set on the material
 * afterwards shows only once it is applied again.
 */
using System.Numerics;
using Splashdown.Engine.Rendering;
using Splashdown.Game.Content.Levels;
using Splashdown.Game.Content.Meshes;

namespace Splashdown.Game.Scenes;

/// <summary>
/// A level's sky and light: the gradient, the sun or moon, the ambient and rim light, fog that
/// matches the horizon, and the weather. Applying it to the scene's lighting switches the look.
/// </summary>
public sealed class SkyMaterial
{
    public string Name = "sky";
    public Color32 Top = new(60, 140, 235);
    public Color32 Horizon = new(190, 225, 250);
    /// <summary>Direction the light travels, from the sun (or moon) toward the ground.</summary>
    public Vector3 SunDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f));
    public Color32 SunColor = new(255, 244, 220);
    public float SunIntensity = 1f;
    public Color32 Ambient = new(150, 180, 210);
    /// <summary>
    /// Morning and the default case in For set neither this nor the fog range, so they rely on
    /// these starting values.
    /// </summary>
    public float RimStrength = 0.35f;
    public float FogStart = 60f;
    public float FogEnd = 260f;
    public bool ShowSun = true;
    public bool Night;
    public Weather Weather = Weather.Clear;
    public Color32 LampColor = new(255, 210, 140);

    public void ApplyTo(SceneLighting lighting)
    {
        lighting.SkyTop = Top;
        lighting.SkyHorizon = Horizon;
        // Fog reads the final horizon colour, so a level that overrides Horizon moves its fog
        // along with it.
        lighting.FogColor = Horizon;
        lighting.FogStart = FogStart;
        lighting.FogEnd = FogEnd;
        lighting.SunDirection = SunDirection;
        lighting.SunColor = SunColor;
        lighting.SunIntensity = SunIntensity;
        lighting.AmbientColor = Ambient;
        lighting.RimStrength = RimStrength;
        lighting.ShowSun = ShowSun;
        lighting.Night = Night;
        lighting.Weather = Weather;
        lighting.LampColor = LampColor;
    }

    /// <summary>The sky a level file asks for: its time of day and weather give the base, its colours override.</summary>
    public static SkyMaterial For(LevelSky sky, string name)
    {
        var m = new SkyMaterial { Name = name };
        switch (sky.Time)
        {
            case TimeOfDay.Morning:
                m.Top = new Color32(92, 170, 245);
                m.Horizon = new Color32(255, 226, 196);
                m.SunDirection = Vector3.Normalize(new Vector3(-0.65f, -0.5f, -0.55f));
                m.SunColor = new Color32(255, 236, 204);
                m.SunIntensity = 1.0f;
                m.Ambient = new Color32(150, 172, 208);
                break;
            case TimeOfDay.Sunset:
                m.Top = Palette.SkySunsetTop;
                m.Horizon = Palette.SkySunsetHorizon;
                // A low sun: 0.35 down against about 0.92 along the ground puts it some 21 degrees
                // up, where the default case has it near 65.
                m.SunDirection = Vector3.Normalize(new Vector3(0.7f, -0.35f, -0.6f));
                m.SunColor = new Color32(255, 190, 134);
                m.SunIntensity = 1.05f;
                m.Ambient = new Color32(188, 156, 178);
                m.RimStrength = 0.5f;
                break;
            case TimeOfDay.Night:
                m.Top = Palette.SkyNightTop;
                m.Horizon = Palette.SkyNightHorizon;
                m.SunDirection = Vector3.Normalize(new Vector3(-0.3f, -0.8f, -0.5f));
                m.SunColor = new Color32(140, 158, 230);
                m.SunIntensity = 0.38f;
                m.Ambient = new Color32(52, 62, 118);
                m.RimStrength = 0.55f;
                m.Night = true;
                m.FogStart = 40f;
                m.FogEnd = 200f;
                break;
            default:
                m.Top = Palette.SkyDayTop;
                m.Horizon = Palette.SkyDayHorizon;
                m.SunDirection = Vector3.Normalize(new Vector3(-0.3f, -1f, -0.35f));
                m.SunColor = new Color32(255, 246, 228);
                m.SunIntensity = 1.1f;
                m.Ambient = new Color32(155, 185, 215);
                break;
        }

        m.Weather = sky.Weather;
        if (sky.Weather == Weather.Rain)
        {
            // Rain replaces the base colours outright, so the hour is checked again here;
            // otherwise a rainy night would get the daytime rain sky.
            m.Top = sky.Time == TimeOfDay.Night ? new Color32(26, 32, 58) : Palette.SkyRainTop;
            m.Horizon = sky.Time == TimeOfDay.Night ? new Color32(60, 70, 100) : Palette.SkyRainHorizon;
            m.ShowSun = false;
            // Scaled, not set, so the hour still shows through: a rainy night ends at 0.38 * 0.7 =
            // 0.266, a sunset at 0.735.
            m.SunIntensity *= 0.7f;
            m.Ambient = Color32.Lerp(m.Ambient, new Color32(160, 168, 180), 0.5f);
            m.FogStart = 30f;
            m.FogEnd = 170f;
        }
        else if (sky.Weather == Weather.Snow)
        {
            m.Top = sky.Time == TimeOfDay.Night ? new Color32(40, 56, 104) : Palette.SkySnowTop;
            m.Horizon = sky.Time == TimeOfDay.Night ? new Color32(120, 136, 180) : Palette.SkySnowHorizon;
            // Snow takes off less light than rain and leaves ShowSun on.
            m.SunIntensity *= 0.85f;
            m.Ambient = Color32.Lerp(m.Ambient, new Color32(200, 210, 230), 0.5f);
            m.FogStart = 40f;
            m.FogEnd = 190f;
        }

        // A colour the level leaves null keeps the one worked out above.
        m.Top = sky.Top ?? m.Top;
        m.Horizon = sky.Horizon ?? m.Horizon;
        if (sky.FogEnd is float fogEnd)
        {
            m.FogEnd = fogEnd;
            // Pulls the start in with a short end but never pushes it out: from a start of 60, an
            // end of 100 gives 40, while an end of 200 leaves 60.
            m.FogStart = MathF.Min(m.FogStart, fogEnd * 0.4f);
        }

        return m;
    }
}
