using System.Numerics;
using Splashdown.Engine.Rendering;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// Meshes waiting to be drawn with their world matrices, sortable by a depth key and then, keeping
/// that order within each, into groups (the program each draws with). Arrays grow and are reused,
/// so queueing and sorting allocate nothing in steady play.
/// </summary>
internal sealed class DrawQueue
{
    /// <summary>Bits of a group key below the group: the entry's place in depth order.</summary>
    private const int PlaceBits = 20;
    /// <summary>Room for a busy scene's draws (level 15 draws about 170 a frame), so a ride's first frames do not grow the queue.</summary>
    private const int InitialRoom = 256;

    private MeshRenderer[] _renderers = new MeshRenderer[InitialRoom];
    private GpuMesh[] _meshes = new GpuMesh[InitialRoom];
    private Matrix4x4[] _worlds = new Matrix4x4[InitialRoom];
    private LitDraw[] _draws = new LitDraw[InitialRoom];
    private float[] _keys = new float[InitialRoom];
    private int[] _groupKeys = new int[InitialRoom];
    private int[] _order = new int[InitialRoom];

    public int Count { get; private set; }

    public void Add(MeshRenderer renderer, GpuMesh mesh, in Matrix4x4 world, float key)
    {
        if (Count == _renderers.Length)
        {
            int size = Count * 2;
            Array.Resize(ref _renderers, size);
            Array.Resize(ref _meshes, size);
            Array.Resize(ref _worlds, size);
            Array.Resize(ref _draws, size);
            Array.Resize(ref _keys, size);
            Array.Resize(ref _groupKeys, size);
            Array.Resize(ref _order, size);
        }
        _renderers[Count] = renderer;
        _meshes[Count] = mesh;
        _worlds[Count] = world;
        _draws[Count] = default;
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
    /// <summary>How the <paramref name="i"/>-th entry draws, once <see cref="SetDraw"/> has settled it.</summary>
    public ref readonly LitDraw Draw(int i) => ref _draws[_order[i]];

    /// <summary>Settles how the <paramref name="i"/>-th entry (in sorted order) draws, and its group (0 or more).</summary>
    public void SetDraw(int i, in LitDraw draw, int group)
    {
        _draws[_order[i]] = draw;
        _groupKeys[i] = (group << PlaceBits) | i;
    }

    /// <summary>
    /// Orders the entries by the groups <see cref="SetDraw"/> gave them (every entry must have one),
    /// smallest first, keeping the present order within each group.
    /// </summary>
    public void SortByGroup()
    {
        if (Count >= 1 << PlaceBits) return; // far past any scene's draws: left in depth order
        Array.Sort(_groupKeys, _order, 0, Count);
    }

    public void Clear()
    {
        Array.Clear(_renderers, 0, Count);
        Array.Clear(_meshes, 0, Count);
        Array.Clear(_draws, 0, Count);
        Count = 0;
    }
}
