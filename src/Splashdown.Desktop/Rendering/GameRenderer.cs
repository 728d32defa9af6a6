using Raylib_cs;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Rendering;
using Splashdown.Game.Progress.Settings;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// One frame's picture: the sky, the meshes through the main camera, particles and weather, then
/// the interface. A fault in one part is logged once and the rest of the frame still draws.
/// </summary>
internal sealed class GameRenderer : IDisposable
{
    private readonly MeshCache _meshes = new();
    private readonly FontSet _fonts;
    private readonly ViewSetup _view = new();
    private readonly ScaledTarget _scaled = new();
    private WorldDrawing? _world;
    private readonly UiRenderer _ui;
    private UiRenderer? _pictureUi;
    /// <summary>The clear of a frame whose scene has no lighting of its own.</summary>
    private static readonly Color32 PlainClear = new(190, 225, 250);
    private readonly HashSet<string> _reported = new();
    private const int SweepEvery = 600;
    private object? _lastScene;
    private int _framesSinceSweep;

    /// <param name="fonts">The interface's faces, rasterised while the window opened.</param>
    public GameRenderer(Task<FontRasters> fonts)
    {
        _fonts = new FontSet(fonts);
        _ui = new UiRenderer(_fonts, new TextDrawer(), new IconPainter());
    }

    private WorldDrawing World => _world ??= new WorldDrawing(_meshes, _recording);

    public int MeshesDrawn => _world?.Pass.DrawnLastFrame ?? 0;

    /// <summary>
    /// When set, each frame's meshes and camera are written here (cleared at the start of the frame),
    /// so the benchmark can draw the very same geometry with bare raylib.
    /// </summary>
    public DrawRecording? Recording
    {
        get => _recording;
        set
        {
            _recording = value;
            if (_world == null) return;
            _world.Pass.Recording = value;
            _world.Sky.Recording = value;
        }
    }
    private DrawRecording? _recording;
    public int MeshesUploaded => _meshes.Count;

    /// <summary>See <see cref="UiRenderer.KeepSettled"/>.</summary>
    public bool KeepSettledInterface
    {
        get => _ui.KeepSettled;
        set => _ui.KeepSettled = value;
    }

    /// <summary>Draws between the host's BeginDrawing and EndDrawing.</summary>
    public void Draw(Runtime runtime, int width, int height, float dt) => Draw(runtime, width, height, dt, evenIfHidden: false);

    private void Draw(Runtime runtime, int width, int height, float dt, bool evenIfHidden)
    {
        var previous = Runtime.Current;
        runtime.MakeCurrent();
        try
        {
            SweepMeshes(runtime);
            _recording?.Clear();
            var look = SceneLighting.Active;
            var camera = Camera.Main;
            // under a panel that hides it all, the world is not drawn (nor its programs made)
            bool drawWorld = camera != null && (evenIfHidden || !CoveringPanel.HidesWorld(runtime.Ui, width, height));
            var clear = drawWorld ? World.Sky.Background(look) : (look?.FogColor ?? PlainClear).ToColor();
            // before the frame's first pixel: it may draw the interface's kept picture
            try { _ui.Prepare(runtime, width, height, dt); }
            catch (Exception ex) { Report("interface", ex); }
            Raylib.ClearBackground(clear);
            var quality = RenderQuality.Current;
            if (drawWorld)
            {
                var (w, h) = _scaled.Begin(width, height, quality.ResolutionScale, clear);
                try { DrawWorld(runtime, camera!, look, w, h, dt, quality); }
                finally { _scaled.End(width, height); }
            }
            try { _ui.Draw(); }
            catch (Exception ex) { Report("interface", ex); }
        }
        finally
        {
            if (previous != null && previous != runtime) previous.MakeCurrent();
        }
    }

    /// <summary>
    /// Draws <paramref name="picture"/>'s interface alone over a clear (to the colour of the panel
    /// under it all, when that covers the window: see <see cref="UiRenderer.TakeBackdrop"/>), between the host's
    /// BeginDrawing and EndDrawing, without running that runtime or making it the current one: a
    /// start's first picture, drawn while another thread builds the game in the current runtime.
    /// It has an interface drawer of its own, which keeps nothing, so the game's first frames start afresh.
    /// </summary>
    public void DrawInterface(Runtime picture, int width, int height)
    {
        var ui = _pictureUi ??= new UiRenderer(_fonts, new TextDrawer(), new IconPainter()) { KeepSettled = false };
        picture.Input.ScreenWidth = width;
        picture.Input.ScreenHeight = height;
        try { ui.Prepare(picture, width, height, 0f); }
        catch (Exception ex) { Report("interface", ex); }
        Raylib.ClearBackground(ui.TakeBackdrop(width, height, out var backdrop) ? backdrop : PlainClear.ToColor());
        try { ui.Draw(); }
        catch (Exception ex) { Report("interface", ex); }
    }

    /// <summary>
    /// Call after a frame that loaded a new scene, outside BeginDrawing and EndDrawing: uploads the
    /// scene's meshes, bakes the night's lamps into the still ones, builds every program and draws
    /// the scene once unseen (see <see cref="ScenePreparer"/>).
    /// </summary>
    public void Prepare(Runtime runtime, int width, int height)
    {
        var previous = Runtime.Current;
        runtime.MakeCurrent();
        try
        {
            SweepMeshes(runtime);
            var sample = ScenePreparer.UploadMeshes(runtime, _meshes);
            World.Lit.Expect(runtime.Render.Renderers);
            ScenePreparer.BakeLamps(runtime, _meshes, World.Lit.Baked);
            Rlgl.LoadIdentity();
            if (sample != null)
            {
                var programs = new List<Shader>(World.Lit.Programs) { World.Unlit.Shader };
                programs.AddRange(World.Sky.Programs);
                ScenePreparer.WarmPrograms(sample, programs);
            }
            ParticleRenderer.WarmCalls();
            Draw(runtime, width, height, 0f, evenIfHidden: true);
            ScenePreparer.Finish();
        }
        catch (Exception ex) { Report("scene preparation", ex); }
        finally
        {
            if (previous != null && previous != runtime) previous.MakeCurrent();
        }
    }

    private void DrawWorld(Runtime runtime, Camera camera, SceneLighting? look, int width, int height, float dt,
        RenderQuality quality)
    {
        var world = World;
        float reach = quality.DrawDistance;
        _view.From(camera, width, height, (look?.FogStart ?? 0f) * reach, (look?.FogEnd ?? 0f) * reach, quality.DetailDepth);
        if (_recording != null) _recording.Camera = _view.Camera;
        float time = (float)runtime.Clock.UnscaledTime;
        Raylib.BeginMode3D(_view.Camera);
        try
        {
            // Opaque first, so the sky is only shaded where nothing covers it (fill is dear here).
            try
            {
                world.Lit.SetFrame(look, _view.Position, time, quality);
                // opaque pixels need no blending, and blending is read-modify-write for every one
                Rlgl.DisableColorBlend();
                try { world.Pass.DrawOpaque(runtime, _view); }
                finally { Rlgl.EnableColorBlend(); }
            }
            catch (Exception ex) { Report("meshes", ex); }
            try { world.Sky.Draw(look, _view, _meshes, world.Unlit.Shader, time); }
            catch (Exception ex) { Report("sky", ex); }
            try { world.Pass.DrawTransparent(); }
            catch (Exception ex) { Report("transparent meshes", ex); }
            try { ParticleRenderer.Draw(runtime, _view); }
            catch (Exception ex) { Report("particles", ex); }
            try { world.Weather.Draw(look?.Weather ?? Weather.Clear, _view, dt); }
            catch (Exception ex) { Report("weather", ex); }
        }
        finally
        {
            Raylib.EndMode3D();
        }
    }

    /// <summary>Frees the meshes of scenes left behind: at once after a scene change, and now and then.</summary>
    private void SweepMeshes(Runtime runtime)
    {
        _framesSinceSweep++;
        if (ReferenceEquals(runtime.ActiveScene, _lastScene) && _framesSinceSweep < SweepEvery) return;
        _lastScene = runtime.ActiveScene;
        _framesSinceSweep = 0;
        _meshes.Sweep(runtime.Render.Renderers);
        _world?.Lit.Sweep();
    }

    private void Report(string part, Exception ex)
    {
        if (_reported.Add(part)) Log.Error($"Drawing the {part} failed: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _scaled.Dispose();
        _world?.Dispose();
        _ui.Dispose();
        _pictureUi?.Dispose();
        _fonts.Dispose();
    }
}
