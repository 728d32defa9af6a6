namespace Splashdown.Desktop.Rendering;

/// <summary>
/// The world's programs and passes: the lit and unlit programs, the sky, the weather and the mesh
/// pass. Made the first time a frame draws the world or a scene is made ready, so a start whose
/// first frame is the loading screen (which hides the world) shows it without compiling any of them.
/// </summary>
internal sealed class WorldDrawing : IDisposable
{
    public WorldDrawing(MeshCache meshes, DrawRecording? recording)
    {
        Pass = new MeshPass(meshes, Lit, Unlit) { Recording = recording };
        Sky.Recording = recording;
        meshes.Pin(Sky.Clouds);
    }

    public LitShaders Lit { get; } = new();
    public UnlitShader Unlit { get; } = new();
    public SkyRenderer Sky { get; } = new();
    public WeatherRenderer Weather { get; } = new();
    public MeshPass Pass { get; }

    public void Dispose()
    {
        Sky.Dispose();
        Lit.Dispose();
        Unlit.Dispose();
    }
}
