using Raylib_cs;

namespace Splashdown.Desktop.Rendering;

/// <summary>Vertex colour times tint, nothing else: glows, sky pieces, overlays.</summary>
internal sealed class UnlitShader : IDisposable
{
    public UnlitShader()
    {
        Shader = ShaderLoader.LoadOrDefault("unlit", ShaderSources.UnlitVertex, ShaderSources.UnlitFragment, out bool custom);
        IsCustom = custom;
    }

    public Shader Shader { get; }
    public bool IsCustom { get; }

    public void Dispose()
    {
        if (IsCustom) Raylib.UnloadShader(Shader);
    }
}
