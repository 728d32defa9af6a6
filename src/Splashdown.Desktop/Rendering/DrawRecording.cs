using System.Numerics;
using Raylib_cs;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// The meshes one frame handed to the card, with their matrices and the camera they were seen
/// through, so a benchmark can draw exactly the same geometry again without the game around it.
/// Filled only while set on the renderer; arrays grow and are reused.
/// </summary>
internal sealed class DrawRecording
{
    private Mesh[] _meshes = new Mesh[256];
    private Matrix4x4[] _worlds = new Matrix4x4[256];

    public Camera3D Camera;
    public int Count { get; private set; }

    public Mesh Mesh(int i) => _meshes[i];
    public Matrix4x4 World(int i) => _worlds[i];

    public void Clear() => Count = 0;

    public void Add(in Mesh mesh, in Matrix4x4 world)
    {
        if (Count == _meshes.Length)
        {
            Array.Resize(ref _meshes, Count * 2);
            Array.Resize(ref _worlds, Count * 2);
        }
        _meshes[Count] = mesh;
        _worlds[Count] = world;
        Count++;
    }

    public int Triangles()
    {
        int sum = 0;
        for (int i = 0; i < Count; i++) sum += _meshes[i].TriangleCount;
        return sum;
    }

    public int Vertices()
    {
        int sum = 0;
        for (int i = 0; i < Count; i++) sum += _meshes[i].VertexCount;
        return sum;
    }
}
