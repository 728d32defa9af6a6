using Raylib_cs;
using Splashdown.Desktop.Rendering;

namespace Splashdown.Bench;

/// <summary>
/// The yardstick: a recorded frame's meshes drawn again with nothing but Raylib-cs calls and one
/// plain lit program (a sun and an ambient term per pixel): no sky, interface, particles or
/// state changes of the game's own.
/// </summary>
internal sealed class BareRaylib : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            float light = 0.35 + 0.65 * max(dot(n, normalize(vec3(0.4, 1.0, 0.3))), 0.0);
            vec4 base = fragColor * colDiffuse;
            finalColor = vec4(base.rgb * light, base.a);
        }
        """;

    private readonly Shader _shader;
    private readonly Material _material;

    public BareRaylib()
    {
        _shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (!Raylib.IsShaderValid(_shader)) throw new InvalidOperationException("the plain lit shader did not compile");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
    }

    /// <summary>One whole frame: clear, the recorded meshes through the recorded camera, show.</summary>
    public void DrawFrame(DrawRecording recording)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.BeginMode3D(recording.Camera);
        for (int i = 0; i < recording.Count; i++) Raylib.DrawMesh(recording.Mesh(i), _material, recording.World(i));
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    public void Dispose() => Raylib.UnloadShader(_shader);
}
