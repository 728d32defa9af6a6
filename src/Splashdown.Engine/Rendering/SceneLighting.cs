using System.Numerics;
using Splashdown.Engine.Core;

namespace Splashdown.Engine.Rendering;

/// <summary>
/// The look of the world around the scene: the sun, ambient and rim light, the sky's gradient,
/// fog matching the horizon, and the weather. One live instance is used (the last one created).
/// </summary>
public sealed class SceneLighting : Component
{
    /// <summary>Direction the sunlight travels (from the sun toward the ground).</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f));
    public Color32 SunColor { get; set; } = new(255, 244, 220);
    public float SunIntensity { get; set; } = 1.0f;
    public Color32 AmbientColor { get; set; } = new(150, 180, 210);
    public float RimStrength { get; set; } = 0.35f;
    public Color32 SkyTop { get; set; } = new(60, 140, 235);
    public Color32 SkyHorizon { get; set; } = new(190, 225, 250);
    public Color32 FogColor { get; set; } = new(190, 225, 250);
    public float FogStart { get; set; } = 60f;
    public float FogEnd { get; set; } = 260f;
    public bool ShowSun { get; set; } = true;
    /// <summary>A moon instead of the sun (night skies).</summary>
    public bool Night { get; set; }
    public Weather Weather { get; set; } = Weather.Clear;
    /// <summary>Point lights along the slide at night, world positions (at most 16 are used).</summary>
    public List<Vector3> Lamps { get; } = new();
    public Color32 LampColor { get; set; } = new(255, 210, 140);

    public bool IsLive => !IsDestroyed && SceneObject.ActiveInHierarchy;

    public static SceneLighting? Active
    {
        get
        {
            var list = Runtime.Current?.Render.Lighting;
            if (list == null) return null;
            for (int i = list.Count - 1; i >= 0; i--)
                if (list[i].IsLive) return list[i];
            return null;
        }
    }

    internal override void OnRegistered(Runtime runtime) => runtime.Render.Lighting.Add(this);
    internal override void OnUnregistered(Runtime runtime) => runtime.Render.Lighting.RemoveSame(this);
}
