using System.Runtime.InteropServices;

namespace Splashdown.Desktop.Cli;

/// <summary>
/// Turns Ctrl+C and SIGTERM into a request the frame loop sees, so the run ends between frames with
/// the store closed and the dump written. A second Ctrl+C is not caught and ends the process at once.
/// </summary>
internal sealed class StopSignal : IDisposable
{
    private PosixSignalRegistration? _terminate;
    private volatile bool _requested;
    private bool _listening;

    /// <param name="listen">False: the signals are caught from <see cref="Listen"/> on (a window run
    /// starts listening on its start-up thread, so the window's thread gets to the window sooner).</param>
    public StopSignal(bool listen = true)
    {
        if (listen) Listen();
    }

    /// <summary>Starts catching the signals (once). Call it before the frames, from any thread.</summary>
    public void Listen()
    {
        if (_listening) return;
        _listening = true;
        Console.CancelKeyPress += OnCancelKeyPress;
        try
        {
            _terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnTerminate);
        }
        catch (PlatformNotSupportedException)
        {
            _terminate = null;
        }
    }

    public bool Requested => _requested;

    private void OnCancelKeyPress(object? sender, ConsoleCancelEventArgs e)
    {
        if (_requested) return;
        e.Cancel = true;
        _requested = true;
    }

    private void OnTerminate(PosixSignalContext context)
    {
        context.Cancel = true;
        _requested = true;
    }

    public void Dispose()
    {
        if (!_listening) return;
        _listening = false;
        Console.CancelKeyPress -= OnCancelKeyPress;
        _terminate?.Dispose();
    }
}
