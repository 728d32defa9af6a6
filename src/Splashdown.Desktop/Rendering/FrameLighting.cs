using System.Numerics;
using Splashdown.Engine.Rendering;

namespace Splashdown.Desktop.Rendering;

/// <summary>This frame's light as the shaders take it (linear 0..1 colours, the direction toward the sun).</summary>
internal readonly struct FrameLighting
{
    public Vector3 ToSun { get; init; }
    public Vector3 Sun { get; init; }
    public Vector3 Ambient { get; init; }
    public float Rim { get; init; }
    public Vector3 Fog { get; init; }
    public Vector2 FogRange { get; init; }
    public Vector3 Lamp { get; init; }

    /// <summary>Whether every value is the same as <paramref name="other"/>'s.</summary>
    public bool SameAs(in FrameLighting other) =>
        ToSun == other.ToSun && Sun == other.Sun && Ambient == other.Ambient && Rim == other.Rim
        && Fog == other.Fog && FogRange == other.FogRange && Lamp == other.Lamp;

    /// <summary>The scene's lighting, or a plain sunny day when the scene has none.</summary>
    /// <param name="drawDistance">the quality's share of the scene's fog distances (1 draws all of it)</param>
    public static FrameLighting From(SceneLighting? look, float drawDistance = 1f)
    {
        var travel = look?.SunDirection ?? new Vector3(-0.4f, -1f, -0.3f);
        float fogStart = (look?.FogStart ?? 60f) * drawDistance;
        return new FrameLighting
        {
            ToSun = travel.LengthSquared() > 1e-8f ? -Vector3.Normalize(travel) : Vector3.UnitY,
            Sun = (look?.SunColor ?? new Color32(255, 244, 220)).ToVector3(look?.SunIntensity ?? 1f),
            Ambient = (look?.AmbientColor ?? new Color32(150, 180, 210)).ToVector3(),
            Rim = look?.RimStrength ?? 0.35f,
            Fog = (look?.FogColor ?? new Color32(190, 225, 250)).ToVector3(),
            FogRange = new Vector2(fogStart, Math.Max(fogStart + 0.01f, (look?.FogEnd ?? 260f) * drawDistance)),
            Lamp = (look?.LampColor ?? new Color32(255, 210, 140)).ToVector3(),
        };
    }
}
