using Raylib_cs;
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Desktop.Rendering;

/// <summary>Compiles a program of ours, falling back to raylib's own shader so the game still draws.</summary>
internal static class ShaderLoader
{
    public static Shader LoadOrDefault(string name, string vertex, string fragment, out bool custom)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        custom = Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
        if (custom) return shader;
        Log.Warning($"The {name} shader did not compile: drawing with the plain default shader");
        return Raylib.LoadMaterialDefault().Shader;
    }
}
