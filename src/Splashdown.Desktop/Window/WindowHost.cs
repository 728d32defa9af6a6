using Raylib_cs;
using Splashdown.Desktop.Audio;
using Splashdown.Desktop.Input;
using Splashdown.Desktop.Rendering;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Input;

namespace Splashdown.Desktop.Window;

/// <summary>
/// The game's native window, and the only code that talks to Raylib: it opens the window, reads the
/// devices into the engine's input, draws each frame, saves screenshots and owns the sound card.
/// One window at a time per process (raylib's rule).
/// </summary>
public sealed class WindowHost : IDisposable
{
    private const int MinWidth = 480;
    private const int MinHeight = 270;
    private static bool s_open;

    private readonly DesktopInput _input = new();
    private readonly GameRenderer _renderer;
    private Runtime? _lastDrawn;
    /// <summary>The last frame drew only <see cref="_lastDrawn"/>'s interface (a start's first picture).</summary>
    private bool _lastInterfaceOnly;
    private bool _disposed;

    private WindowHost(WindowOptions options, Task<FontRasters> fonts)
    {
        Options = options;
        _renderer = new GameRenderer(fonts);
        Audio = new AudioOutput(openDevice: true);
    }

    public WindowOptions Options { get; }

    /// <summary>The window's close button was pressed (Esc belongs to the game).</summary>
    public bool ShouldClose => !_disposed && Raylib.WindowShouldClose();

    /// <summary>Real seconds the last frame took.</summary>
    public float FrameTime => _disposed ? 0f : Raylib.GetFrameTime();

    public AudioOutput Audio { get; }

    /// <summary>Meshes drawn in the last frame and uploaded so far (for benchmarks and tests).</summary>
    public int MeshesDrawn => _renderer.MeshesDrawn;
    public int MeshesUploaded => _renderer.MeshesUploaded;

    /// <summary>Where each frame's meshes are written for the benchmark against bare raylib (null: nowhere).</summary>
    internal DrawRecording? Recording
    {
        get => _renderer.Recording;
        set => _renderer.Recording = value;
    }

    /// <summary>
    /// Whether the interface's settled part is drawn once and copied from a kept picture (the
    /// default) or drawn element by element every frame (to compare against).
    /// </summary>
    internal bool KeepSettledInterface
    {
        get => _renderer.KeepSettledInterface;
        set => _renderer.KeepSettledInterface = value;
    }

    /// <summary>Opens the window, or returns null with a message when there is no display to open it on.</summary>
    public static WindowHost? TryOpen(WindowOptions options, out string error)
    {
        if (s_open)
        {
            error = "A window is already open";
            return null;
        }
        if (!DisplayProbe.CanOpenWindow(out IDisposable? displayHold, out error)) return null;
        // The probe's connection is closed only once raylib holds its own (see DisplayProbe).
        using (displayHold)
            return OpenChecked(options, out error);
    }

    private static WindowHost? OpenChecked(WindowOptions options, out string error)
    {
        Task<FontRasters>? fonts = null;
        try
        {
            var flags = ConfigFlags.ResizableWindow;
            if (options.VSync) flags |= ConfigFlags.VSyncHint;
            if (options.Msaa) flags |= ConfigFlags.Msaa4xHint;
            RaylibLog.Install();
            // rasterised while the window opens; after the log level is set, or raylib prints each file it reads
            fonts = FontSet.RasteriseInBackground();
            Raylib.SetConfigFlags(flags);
            Raylib.InitWindow(Math.Max(MinWidth, options.Width), Math.Max(MinHeight, options.Height), options.Title);
            if (!Raylib.IsWindowReady())
            {
                error = $"The window could not be opened on display '{Environment.GetEnvironmentVariable("DISPLAY")}'";
                Discard(fonts);
                return null;
            }
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(MinWidth, MinHeight);
            WindowIcon.Apply();
            s_open = true;
            error = "";
            return new WindowHost(options, fonts);
        }
        catch (Exception ex)
        {
            error = $"The window could not be opened: {ex.GetType().Name}: {ex.Message}";
            Discard(fonts);
            return null;
        }
    }

    // No window took the fonts: what the worker made is freed once it is done.
    private static void Discard(Task<FontRasters>? fonts) =>
        fonts?.ContinueWith(static made =>
        {
            if (made.IsCompletedSuccessfully) made.Result.Discard();
            else _ = made.Exception; // observed: the window's own failure is the one reported
        }, TaskScheduler.Default);

    /// <summary>Fills the engine's input from the mouse, keyboard and gamepad (call before the frame).</summary>
    public void PumpInput(InputState input)
    {
        if (_disposed) return;
        try { _input.Pump(input); }
        catch (Exception ex) { Log.Error($"Reading input failed: {ex.Message}"); }
    }

    /// <summary>Draws the runtime's current scene and interface, and shows it.</summary>
    public void Draw(Runtime runtime)
    {
        if (_disposed) return;
        _lastDrawn = runtime;
        _lastInterfaceOnly = false;
        Raylib.BeginDrawing();
        try { _renderer.Draw(runtime, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.GetFrameTime()); }
        finally { Raylib.EndDrawing(); }
    }

    /// <summary>
    /// Draws and shows <paramref name="picture"/>'s interface alone, without running it: a start's
    /// first picture, shown while the game is still being built (see <c>Cli.StartPicture</c>).
    /// </summary>
    public void DrawInterface(Runtime picture)
    {
        if (_disposed) return;
        _lastDrawn = picture;
        _lastInterfaceOnly = true;
        Raylib.BeginDrawing();
        try { _renderer.DrawInterface(picture, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()); }
        finally { Raylib.EndDrawing(); }
    }

    /// <summary>
    /// Call after a frame that loaded a new scene: its meshes go to the card, the drawing programs
    /// are built and the tune it is about to loop is readied now, in the load, rather than in the
    /// first frame the player sees.
    /// </summary>
    public void Prepare(Runtime runtime)
    {
        if (_disposed) return;
        BehaviourCode.CompileScene(runtime);
        _renderer.Prepare(runtime, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Audio.Prepare(runtime.Audio);
    }

    /// <summary>
    /// Saves what the last <see cref="Draw"/> showed as a PNG at an absolute path. The frame is
    /// drawn again and read back before it is shown, since a shown buffer cannot be trusted to
    /// keep its pixels.
    /// </summary>
    public void SaveScreenshot(string path)
    {
        if (_disposed) return;
        var full = Path.GetFullPath(path);
        try
        {
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            Raylib.BeginDrawing();
            Image image;
            try
            {
                int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
                if (_lastDrawn != null && _lastInterfaceOnly) _renderer.DrawInterface(_lastDrawn, width, height);
                else if (_lastDrawn != null) _renderer.Draw(_lastDrawn, width, height, 0f);
                Rlgl.DrawRenderBatchActive();
                image = Raylib.LoadImageFromScreen();
            }
            finally { Raylib.EndDrawing(); }
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            bool saved = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            if (!saved) Log.Error($"Screenshot could not be written to {full}");
        }
        catch (Exception ex)
        {
            Log.Error($"Screenshot to {full} failed: {ex.Message}");
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Audio.Dispose();
        _renderer.Dispose();
        Raylib.CloseWindow();
        s_open = false;
    }
}
