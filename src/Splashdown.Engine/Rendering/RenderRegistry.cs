namespace Splashdown.Engine.Rendering;

/// <summary>What there is to draw, kept as components come and go so the backend never searches.</summary>
public sealed class RenderRegistry
{
    public List<MeshRenderer> Renderers { get; } = new();
    public List<Camera> Cameras { get; } = new();
    public List<SceneLighting> Lighting { get; } = new();
    public List<ParticleEmitter> Particles { get; } = new();
}
