using Splashdown.Desktop.Audio;
using Splashdown.Engine;
using Splashdown.Engine.Audio;
using Splashdown.Engine.Input;

namespace Splashdown.Desktop.Window;

/// <summary>The game's native window: the only place that talks to Raylib for drawing, input and sound.</summary>
public sealed class WindowHost : IDisposable
{
    private WindowHost(WindowOptions options)
    {
        Options = options;
        Audio = new AudioOutput();
    }

    public WindowOptions Options { get; }
    public bool ShouldClose => false;
    public float FrameTime => 1f / 60f;
    public AudioOutput Audio { get; }

    /// <summary>Opens the window, or returns null with a message when there is no display to open it on.</summary>
    public static WindowHost? TryOpen(WindowOptions options, out string error)
    {
        error = "not implemented yet";
        return null;
    }

    public void PumpInput(InputState input) { }

    public void Draw(Runtime runtime) { }

    public void SaveScreenshot(string path) { }

    public void Dispose() => Audio.Dispose();
}
