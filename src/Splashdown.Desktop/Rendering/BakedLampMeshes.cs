using System.Numerics;
using Raylib_cs;
using Splashdown.Engine.Rendering;

namespace Splashdown.Desktop.Rendering;

/// <summary>How a lit mesh (plain or water) takes the night's lamps this frame.</summary>
internal enum LampDraw
{
    /// <summary>It moves, or is not baked yet: the live lamp loop lights it.</summary>
    Live,
    /// <summary>It stays put and no lamp reaches it: the program without lamps draws its own mesh.</summary>
    Unreached,
    /// <summary>It stays put: its baked copy draws with the baked program.</summary>
    Baked,
}

/// <summary>
/// At night, a copy of each still mesh renderer's mesh with the lamps' light baked in at its place,
/// so it draws with the cheap baked program instead of summing lamps per vertex every frame. What
/// is still is found by watching: a renderer whose world matrix and mesh are the same as when it
/// was last drawn is baked; one that moves (the rider, spinning coins, a knocked barrier) loses its
/// copy and is lit live, and one that has moved must then stay put a good while before it is baked
/// again, so nothing that stops and starts is baked over and over. Copies are per renderer because
/// renderers share meshes (every tree of a kind) at different places. The lamps are watched too: a
/// new set (another level's slide) bakes everything afresh.
/// </summary>
internal sealed class BakedLampMeshes(Func<GpuMesh, LampBake, Model?> upload, Action<GpuMesh> free) : IDisposable
{
    /// <summary>Frames a renderer that has moved must stay still before it is baked again.</summary>
    public const int SettleFrames = 60;
    /// <summary>
    /// Vertices baked a frame at most (beyond the first mesh), so a level's first frames are not
    /// held up by baking all of it at once; what waits is lit live meanwhile, which looks the same.
    /// </summary>
    public const int VerticesPerFrame = 20_000;

    private sealed class Entry
    {
        public Matrix4x4 World;
        public MeshData? Mesh;
        /// <summary>The uploaded mesh the copy is made from: the renderer's own, or its far mesh.</summary>
        public GpuMesh? Shared;
        public int StillSince;
        public bool HasMoved;
        /// <summary>The lamp set it was baked for; 0 when not baked.</summary>
        public int BakedFor;
        public GpuMesh? Baked;
        /// <summary>Baked, and no lamp reaches it (so it needs no copy).</summary>
        public bool Unreached;
        /// <summary>Made ahead for a renderer of a new scene and not drawn yet.</summary>
        public bool Unseen;
        /// <summary>
        /// The copy of the other mesh it draws (near or far), kept while it draws this one, so
        /// crossing its far distance back and forth does not bake and upload again each time.
        /// </summary>
        public GpuMesh? OtherShared;
        public GpuMesh? OtherBaked;
        public bool OtherUnreached;
        public int OtherBakedFor;

        public void SwapWithOther()
        {
            (Shared, OtherShared) = (OtherShared, Shared);
            (Baked, OtherBaked) = (OtherBaked, Baked);
            (Unreached, OtherUnreached) = (OtherUnreached, Unreached);
            (BakedFor, OtherBakedFor) = (OtherBakedFor, BakedFor);
        }
    }

    private readonly Dictionary<MeshRenderer, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshRenderer> _gone = new();
    /// <summary>Holders of copies that were freed, or made ahead at a scene's load, for the next copies.</summary>
    private readonly Stack<GpuMesh> _spareHolders = new();
    private readonly LampBake _bake = new();
    private Vector3[] _lamps = new Vector3[ShaderSources.MaxLamps];
    private int _lampCount;
    private int _lampSet;
    private int _frame;
    private int _budget;

    public BakedLampMeshes() : this(MeshCache.UploadBaked, gpu => Raylib.UnloadModel(gpu.Model)) { }

    /// <summary>Starts a frame lit by the scene's <paramref name="lamps"/> (all of them).</summary>
    public void BeginFrame(List<Vector3> lamps)
    {
        _frame++;
        _budget = VerticesPerFrame;
        int set = Signature(lamps);
        if (set == _lampSet) return;
        _lampSet = set;
        if (_lamps.Length < lamps.Count) _lamps = new Vector3[lamps.Count];
        lamps.CopyTo(_lamps);
        _lampCount = lamps.Count;
    }

    /// <summary>
    /// How <paramref name="renderer"/>, drawn now at <paramref name="world"/> (its bounding sphere
    /// at <paramref name="center"/>), takes the lamps; <paramref name="baked"/> is its copy when baked.
    /// </summary>
    public LampDraw For(MeshRenderer renderer, GpuMesh shared, in Matrix4x4 world, Vector3 center, float radius, out GpuMesh? baked)
    {
        baked = null;
        var mesh = renderer.Mesh!;
        if (!_entries.TryGetValue(renderer, out var e))
        {
            _entries.Add(renderer, new Entry { World = world, Mesh = mesh, StillSince = _frame });
            return LampDraw.Live;
        }
        if (e.Unseen)
        {
            e.Unseen = false;
            // baked ahead at the load (BakeAhead), kept only where it is still as it was then
            if (e.BakedFor == 0 || !ReferenceEquals(e.Mesh, mesh) || !e.World.Equals(world))
            {
                ForgetBoth(e);
                e.World = world;
                e.Mesh = mesh;
                e.StillSince = _frame;
                return LampDraw.Live;
            }
        }
        if (!ReferenceEquals(e.Mesh, mesh) || !e.World.Equals(world))
        {
            e.World = world;
            e.Mesh = mesh;
            e.StillSince = _frame;
            e.HasMoved = true;
            ForgetBoth(e);
            return LampDraw.Live;
        }
        // Crossing to the far mesh or back is no move: draw the copy kept for the mesh drawn now,
        // or bake it without settling; the other's copy is kept for the way back.
        if (!ReferenceEquals(e.Shared, shared))
        {
            e.SwapWithOther();
            if (!ReferenceEquals(e.Shared, shared))
            {
                Forget(e);
                e.Shared = shared;
            }
        }
        if (e.BakedFor != _lampSet)
        {
            if (_frame - e.StillSince < (e.HasMoved ? SettleFrames : 1) || _budget <= 0) return LampDraw.Live;
            Bake(e, shared, mesh.VertexCount, world, center, radius);
        }
        baked = e.Baked;
        // a copy that could not be made (logged by the upload) leaves it lit live
        return baked != null ? LampDraw.Baked : e.Unreached ? LampDraw.Unreached : LampDraw.Live;
    }

    private void Bake(Entry e, GpuMesh shared, int vertices, in Matrix4x4 world, Vector3 center, float radius)
    {
        Forget(e);
        _budget -= vertices;
        _bake.Prepare(world, center, radius, new ReadOnlySpan<Vector3>(_lamps, 0, _lampCount));
        e.Unreached = _bake.LampCount == 0;
        e.BakedFor = _lampSet;
        if (e.Unreached || upload(shared, _bake) is not { } model) return;
        var holder = _spareHolders.Count > 0 ? _spareHolders.Pop() : new GpuMesh(model, shared.LocalCenter, shared.LocalRadius, shared.HasFlow, shared.SeeThrough);
        holder.Hold(model, shared);
        e.Baked = holder;
    }

    /// <summary>
    /// Bakes a renderer of a newly loaded scene (after <see cref="Expect"/>, with the scene's lamps
    /// given to <see cref="BeginFrame"/>) at <paramref name="world"/>, its place now, in the load and
    /// with no budget: its <paramref name="near"/> mesh and its <paramref name="far"/> one if it has
    /// one. If it is first drawn somewhere else (put in place by its first frame), the copies are
    /// dropped and it is watched from there as any renderer first seen.
    /// </summary>
    public void BakeAhead(MeshRenderer renderer, GpuMesh near, GpuMesh? far, in Matrix4x4 world)
    {
        if (!_entries.TryGetValue(renderer, out var e) || !e.Unseen || e.BakedFor != 0) return;
        e.World = world;
        e.Mesh = renderer.Mesh;
        float scale = MeshPass.MaxScale(world);
        if (far != null)
        {
            e.Shared = far;
            Bake(e, far, 0, world, Vector3.Transform(far.LocalCenter, world), far.LocalRadius * scale);
            e.SwapWithOther();
        }
        e.Shared = near;
        Bake(e, near, 0, world, Vector3.Transform(near.LocalCenter, world), near.LocalRadius * scale);
    }

    /// <summary>
    /// Makes room, and an entry, for every renderer of a newly loaded scene, so the frames that
    /// first show them (as the ride goes on) add nothing.
    /// </summary>
    public void Expect(IReadOnlyList<MeshRenderer> renderers)
    {
        _entries.EnsureCapacity(_entries.Count + renderers.Count);
        int copies = 0;
        for (int i = 0; i < renderers.Count; i++)
            if (renderers[i].Mesh != null && !_entries.ContainsKey(renderers[i]))
            {
                _entries.Add(renderers[i], new Entry { Unseen = true });
                copies += renderers[i].FarMesh != null ? 2 : 1;
            }
        // a holder for every copy the new renderers may keep (near and far)
        for (int i = _spareHolders.Count; i < copies; i++)
            _spareHolders.Push(new GpuMesh(default, default, 0f, false, false));
    }

    private void Free(GpuMesh copy)
    {
        free(copy);
        _spareHolders.Push(copy);
    }

    private void ForgetBoth(Entry e)
    {
        Forget(e);
        if (e.OtherBaked != null) Free(e.OtherBaked);
        e.OtherBaked = null;
        e.OtherShared = null;
        e.OtherUnreached = false;
        e.OtherBakedFor = 0;
    }

    private void Forget(Entry e)
    {
        if (e.Baked != null) Free(e.Baked);
        e.Baked = null;
        e.Unreached = false;
        e.BakedFor = 0;
    }

    /// <summary>A hash of the lamps' count and places (never 0, which means "not baked").</summary>
    private static int Signature(List<Vector3> lamps)
    {
        var hash = new HashCode();
        hash.Add(lamps.Count);
        for (int i = 0; i < lamps.Count; i++) hash.Add(lamps[i]);
        int set = hash.ToHashCode();
        return set == 0 ? 1 : set;
    }

    /// <summary>Frees the copies of renderers that are gone (a scene that was left).</summary>
    public void Sweep()
    {
        _gone.Clear();
        foreach (var (renderer, e) in _entries)
            if (renderer.IsDestroyed) { ForgetBoth(e); _gone.Add(renderer); }
        for (int i = 0; i < _gone.Count; i++) _entries.Remove(_gone[i]);
        _gone.Clear();
    }

    /// <summary>Baked copies on the card now (for tests and the bench).</summary>
    public int BakedCount
    {
        get
        {
            int count = 0;
            foreach (var (_, e) in _entries) if (e.Baked != null) count++;
            return count;
        }
    }

    public void Dispose()
    {
        foreach (var (_, e) in _entries) ForgetBoth(e);
        _entries.Clear();
    }
}
