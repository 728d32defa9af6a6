using System.Numerics;
using Splashdown.Engine.Rendering;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// Meshes waiting to be drawn with their world matrices, sortable by a depth key. Arrays grow and
/// are reused, so queueing and sorting allocate nothing in steady play.
/// </summary>
internal sealed class DrawQueue
{
    private MeshRenderer[] _renderers = new MeshRenderer[128];
    private GpuMesh[] _meshes = new GpuMesh[128];
    private Matrix4x4[] _worlds = new Matrix4x4[128];
    private float[] _keys = new float[128];
    private int[] _order = new int[128];

    public int Count { get; private set; }

    public void Add(MeshRenderer renderer, GpuMesh mesh, in Matrix4x4 world, float key)
    {
        if (Count == _renderers.Length)
        {
            int size = Count * 2;
            Array.Resize(ref _renderers, size);
            Array.Resize(ref _meshes, size);
            Array.Resize(ref _worlds, size);
            Array.Resize(ref _keys, size);
            Array.Resize(ref _order, size);
        }
        _renderers[Count] = renderer;
        _meshes[Count] = mesh;
        _worlds[Count] = world;
        _keys[Count] = key;
        _order[Count] = Count;
        Count++;
    }

    /// <summary>Orders the queue by key, smallest first.</summary>
    public void Sort() => Array.Sort(_keys, _order, 0, Count);

    /// <summary>The <paramref name="i"/>-th entry in sorted order.</summary>
    public MeshRenderer Renderer(int i) => _renderers[_order[i]];
    public GpuMesh Mesh(int i) => _meshes[_order[i]];
    public ref readonly Matrix4x4 World(int i) => ref _worlds[_order[i]];

    public void Clear()
    {
        Array.Clear(_renderers, 0, Count);
        Array.Clear(_meshes, 0, Count);
        Count = 0;
    }
}
