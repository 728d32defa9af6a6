using Raylib_cs;

namespace Splashdown.Desktop.Input;

/// <summary>
/// The keys pressed since the last frame, read from the window's queue of presses. A key pressed and
/// let go between two frames is down in neither, and raylib's "pressed" test misses it too (it
/// compares the key's state at the two frames); only the queue keeps it, so such a tap still counts
/// as the key held for one frame.
/// </summary>
internal sealed class KeyTaps
{
    // Well beyond the highest key code raylib gives (348); anything above is ignored.
    private readonly bool[] _tapped = new bool[512];
    // At most this many presses a frame are read, so a stuck source cannot hold the frame up.
    private const int MaxPerFrame = 64;

    /// <summary>Forgets the last frame's taps and reads this frame's from <paramref name="next"/>,
    /// which gives one key code a call and 0 when there are no more.</summary>
    public void Collect(Func<int> next)
    {
        Array.Clear(_tapped);
        for (int n = 0; n < MaxPerFrame; n++)
        {
            int code = next();
            if (code == 0) break;
            if ((uint)code < (uint)_tapped.Length) _tapped[code] = true;
        }
    }

    public bool Tapped(KeyboardKey key) => (uint)key < (uint)_tapped.Length && _tapped[(int)key];
}
