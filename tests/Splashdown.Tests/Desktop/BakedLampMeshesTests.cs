/*
 * Checks when BakedLampMeshes has a renderer lit live, drawn from a baked copy or reported as
 * unreached by lamps, and when it uploads and frees those copies. The upload and free callbacks it
 * is given only write to lists or counters here and deal in default models, so no window is
 * needed. A frame is a BeginFrame with the lamps, followed by a call for each renderer drawn in
 * it. xUnit builds a new instance of the class for each test, so the lists start empty.
 */
using System.Numerics;
using Raylib_cs;
using Splashdown.Desktop.Rendering;
using Splashdown.Engine.Rendering;

namespace Splashdown.Tests.Desktop;

public class BakedLampMeshesTests
{
    /// <summary>
    /// Names in upload order. The callback adds to it before returning, so an attempt that fails is
    /// counted too.
    /// </summary>
    private readonly List<string> _uploads = new();
    private readonly List<GpuMesh> _freed = new();
    private readonly BakedLampMeshes _bakes;
    private readonly List<Vector3> _lamps = new() { new Vector3(0, 3, 0) };
    private bool _uploadFails;

    public BakedLampMeshesTests()
    {
        // The callback is handed the shared mesh but no name, so it reads _drawing, which must be
        // set before any call that may bake.
        _bakes = new BakedLampMeshes((shared, _) =>
        {
            _uploads.Add(_drawing!);
            _sources.Add(shared);
            return _uploadFails ? null : default(Model);
        }, _freed.Add);
    }

    /// <summary>
    /// The count is of boxes, each one unit further along X; raising it gives the mesh more
    /// vertices to bake.
    /// </summary>
    private static MeshRenderer Renderer(string name, int quads = 1)
    {
        var b = new MeshBuilder();
        for (int i = 0; i < quads; i++) b.AddBox(new Vector3(i, 0, 0), Vector3.One, Color32.White);
        return new MeshRenderer { Mesh = b.Build(name) };
    }

    private static readonly GpuMesh Shared = new(default(Model), Vector3.Zero, 1f, false, false);
    private string? _drawing;
    private readonly List<GpuMesh> _sources = new();

    /// <summary>
    /// Names the renderer before calling For, because an upload happens inside that call. The
    /// centre passed is the world's translation, with a fixed radius of 1.
    /// </summary>
    private LampDraw Draw(MeshRenderer r, Matrix4x4 world, GpuMesh? drawn = null)
    {
        _drawing = r.Mesh!.Name;
        return _bakes.For(r, drawn ?? Shared, world, Vector3.Transform(Vector3.Zero, world), 1f, out _);
    }

    [Fact]
    public void A_renderer_switching_between_its_near_and_far_mesh_bakes_each_once_and_keeps_both()
    {
        var tree = Renderer("tree");
        var far = new GpuMesh(default(Model), Vector3.Zero, 1f, false, false);
        // The first frame is live, the second bakes far, and the third bakes Shared at once, since
        // the renderer has already been seen standing still.
        var drawn = new[] { far, far, Shared, Shared, far, Shared, far };
        var seen = new List<LampDraw>();
        foreach (var gpu in drawn)
        {
            _bakes.BeginFrame(_lamps);
            seen.Add(Draw(tree, Matrix4x4.Identity, gpu));
        }
        Assert.Equal(new[] { LampDraw.Live }.Concat(Enumerable.Repeat(LampDraw.Baked, 6)), seen);
        Assert.Equal(new[] { far, Shared }, _sources);
        Assert.Empty(_freed);

        // moving frees both copies
        _bakes.BeginFrame(_lamps);
        // Only far is drawn in this frame, yet the copy made from Shared was lit for the old place
        // as well, so it must go too.
        Assert.Equal(LampDraw.Live, Draw(tree, Matrix4x4.CreateTranslation(1, 0, 0), far));
        Assert.Equal(2, _freed.Count);
    }

    [Fact]
    public void Renderers_expected_at_load_are_first_drawn_and_baked_without_allocating()
    {
        int uploads = 0;
        var bakes = new BakedLampMeshes((_, _) => { uploads++; return default(Model); }, static _ => { });
        var scenery = Enumerable.Range(0, 200).Select(i => Renderer("tree " + i)).ToList();
        foreach (var tree in scenery) tree.FarMesh = tree.Mesh;
        var far = new GpuMesh(default(Model), Vector3.Zero, 1f, false, false);
        // a renderer of the same scene warms the code paths, so only the bookkeeping is measured
        var probe = Renderer("probe");
        probe.FarMesh = probe.Mesh;
        bakes.Expect(scenery.Append(probe).ToList());
        // Three frames take the probe through live, a bake from Shared and a bake from far, which
        // are the same steps the measured loop takes.
        for (int frame = 0; frame < 3; frame++) { bakes.BeginFrame(_lamps); bakes.For(probe, frame == 2 ? far : Shared, Matrix4x4.Identity, Vector3.Zero, 1f, out _); }

        // This counter covers the current thread alone, so tests running in parallel do not
        // disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        int baked = 0;
        for (int frame = 0; frame < 4; frame++)
        {
            bakes.BeginFrame(_lamps);
            // the last frame crosses every tree to its far mesh, which bakes that one too
            var drawn = frame == 3 ? far : Shared;
            for (int i = 0; i < scenery.Count; i++)
                if (bakes.For(scenery[i], drawn, Matrix4x4.Identity, Vector3.Zero, 1f, out _) == LampDraw.Baked) baked++;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The first of the four frames is live, so 200 trees give 200 * 3 = 600 baked draws. Each
        // tree uploads a near and a far copy, and the probe adds its own two: 402.
        Assert.Equal(scenery.Count * 3, baked);
        Assert.Equal(scenery.Count * 2 + 2, uploads);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]   // first seen far off: the far mesh's copy
    [InlineData(true, false)]   // put in place by its first frame: lit live, then watched from there as usual
    public void A_renderer_baked_at_the_load_draws_its_copy_at_first_sight_unless_it_has_moved(bool moved, bool farFirst)
    {
        var tree = Renderer("tree");
        var far = new GpuMesh(default(Model), Vector3.Zero, 1f, false, false);
        _bakes.Expect(new[] { tree });
        _bakes.BeginFrame(_lamps);
        // BakeAhead is called without going through Draw, so the name has to be set by hand.
        _drawing = "tree";
        _bakes.BakeAhead(tree, Shared, far, Matrix4x4.Identity);
        Assert.Equal(new[] { far, Shared }, _sources);

        var at = moved ? Matrix4x4.CreateTranslation(0, 0, 2) : Matrix4x4.Identity;
        var seen = new List<LampDraw>();
        for (int frame = 0; frame < 2; frame++)
        {
            _bakes.BeginFrame(_lamps);
            seen.Add(Draw(tree, at, farFirst ? far : Shared));
        }
        Assert.Equal(new[] { moved ? LampDraw.Live : LampDraw.Baked, LampDraw.Baked }, seen);
        // When moved, the first draw frees both copies from the load, and the second uploads one
        // for the mesh being drawn: 2 + 1 = 3 uploads.
        Assert.Equal(moved ? 2 : 0, _freed.Count);
        Assert.Equal(moved ? 3 : 2, _uploads.Count);
    }

    [Fact]
    public void A_still_renderer_is_baked_once_and_one_that_moves_every_frame_never()
    {
        var still = Renderer("still");
        var rider = Renderer("rider");
        var seen = new List<(LampDraw Still, LampDraw Rider)>();
        for (int frame = 0; frame < 5; frame++)
        {
            _bakes.BeginFrame(_lamps);
            // The rider shifts by 0.1 each frame, so no two frames in a row find it in the same
            // place.
            seen.Add((Draw(still, Matrix4x4.Identity), Draw(rider, Matrix4x4.CreateTranslation(0, 0, -frame * 0.1f))));
        }

        Assert.Equal(LampDraw.Live, seen[0].Still);
        Assert.All(seen.Skip(1), s => Assert.Equal(LampDraw.Baked, s.Still));
        Assert.All(seen, s => Assert.Equal(LampDraw.Live, s.Rider));
        Assert.Equal(new[] { "still" }, _uploads);
    }

    [Fact]
    public void A_baked_renderer_that_moves_loses_its_copy_and_must_settle_before_it_is_baked_again()
    {
        var barrier = Renderer("barrier");
        _bakes.BeginFrame(_lamps); Draw(barrier, Matrix4x4.Identity);
        _bakes.BeginFrame(_lamps); Assert.Equal(LampDraw.Baked, Draw(barrier, Matrix4x4.Identity));

        // Turning about the origin leaves the centre passed by Draw unchanged, so the move can be
        // seen only in the matrix.
        var knocked = Matrix4x4.CreateRotationZ(0.5f);
        _bakes.BeginFrame(_lamps);
        Assert.Equal(LampDraw.Live, Draw(barrier, knocked));
        Assert.Single(_freed);

        int frames = 0;
        // The frame of the knock itself is not counted: frames is 1 at the next draw in the same
        // pose. The cap of 1000 ends the loop if the renderer is never baked again.
        do { _bakes.BeginFrame(_lamps); frames++; } while (Draw(barrier, knocked) == LampDraw.Live && frames < 1000);
        Assert.Equal(BakedLampMeshes.SettleFrames, frames);
        Assert.Equal(2, _uploads.Count);
    }

    [Fact]
    public void A_copy_that_cannot_be_made_leaves_the_renderer_lit_live()
    {
        _uploadFails = true;
        var slide = Renderer("slide");
        var seen = new List<LampDraw>();
        for (int frame = 0; frame < 3; frame++)
        {
            _bakes.BeginFrame(_lamps);
            seen.Add(Draw(slide, Matrix4x4.Identity));
        }
        Assert.All(seen, s => Assert.Equal(LampDraw.Live, s));
        // The second frame tries and fails; the third must not try again, or a failing upload
        // would be repeated every frame.
        Assert.Single(_uploads);
    }

    [Fact]
    public void A_new_set_of_lamps_bakes_afresh_and_a_mesh_no_lamp_reaches_needs_no_copy()
    {
        var near = Renderer("near");
        var far = Renderer("far");
        var farAway = Matrix4x4.CreateTranslation(500, 0, 0);
        for (int frame = 0; frame < 2; frame++)
        {
            _bakes.BeginFrame(_lamps);
            Draw(near, Matrix4x4.Identity);
            Draw(far, farAway);
        }
        Assert.Equal(LampDraw.Unreached, Draw(far, farAway));
        Assert.Equal(new[] { "near" }, _uploads);

        var otherLevel = new List<Vector3> { new Vector3(1, 3, 0) };
        _bakes.BeginFrame(otherLevel);
        // The renderer has not moved, so it is baked again in the first frame under the new lamps,
        // with no live frame between, and the old copy is freed.
        Assert.Equal(LampDraw.Baked, Draw(near, Matrix4x4.Identity));
        Assert.Equal(new[] { "near", "near" }, _uploads);
        Assert.Single(_freed);
    }

    [Fact]
    public void Baking_is_spread_over_frames_and_gone_renderers_are_freed()
    {
        int perMesh = Renderer("probe", 40).Mesh!.VertexCount;
        // Three frames' worth of whole meshes. With a budget of 100 and 30 vertices a mesh, for
        // example, it would be 100 / 30 * 3 = 9. The eight frames below leave room for the first,
        // live one.
        int count = BakedLampMeshes.VerticesPerFrame / perMesh * 3;
        var scenery = Enumerable.Range(0, count).Select(i => Renderer("tree " + i, 40)).ToList();
        var bakedPerFrame = new List<int>();
        for (int frame = 0; frame < 8; frame++)
        {
            _bakes.BeginFrame(_lamps);
            int before = _uploads.Count;
            foreach (var r in scenery) Draw(r, Matrix4x4.Identity);
            bakedPerFrame.Add(_uploads.Count - before);
        }
        Assert.Equal(count, _uploads.Count);
        // A frame may overrun the budget by up to one mesh, as meshes are baked whole.
        Assert.True(bakedPerFrame.Max() * perMesh <= BakedLampMeshes.VerticesPerFrame + perMesh,
            $"baked per frame: {string.Join(", ", bakedPerFrame)}");
        Assert.Equal(count, _bakes.BakedCount);

        foreach (var r in scenery.Take(5)) r.IsDestroyed = true;
        // Nothing has moved and the lamps are the same, so the five frees can come only from the
        // destroyed renderers.
        _bakes.Sweep();
        Assert.Equal(5, _freed.Count);
        Assert.Equal(count - 5, _bakes.BakedCount);
    }
}
