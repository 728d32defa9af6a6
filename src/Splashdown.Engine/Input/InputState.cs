using System.Numerics;

namespace Splashdown.Engine.Input;

/// <summary>
/// The input of the current frame. The host fills it before the frame (the window from the mouse,
/// keys and gamepad; the headless host from a script) and the game reads it.
/// </summary>
public sealed class InputState
{
    private readonly Touch[] _touches = new Touch[10];
    private readonly bool[] _held = new bool[Enum.GetValues<Key>().Length];
    // A press is a key held now that was not held at the end of the last frame, so a host that
    // rewrites every key each frame (window first, then a script on top) never fakes new presses.
    private readonly bool[] _heldLastFrame = new bool[Enum.GetValues<Key>().Length];

    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;

    public int TouchCount { get; private set; }
    public Touch GetTouch(int index) =>
        index >= 0 && index < TouchCount ? _touches[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Accelerometer reading in g.</summary>
    public Vector3 Acceleration { get; set; }

    /// <summary>Pointer position in pixels from the top-left corner of the window.</summary>
    public Vector2 PointerPosition { get; set; }
    public bool PointerHeld { get; set; }
    public bool PointerPressedThisFrame { get; set; }
    public bool PointerReleasedThisFrame { get; set; }
    /// <summary>Pointer movement this frame in pixels (the "Mouse X"/"Mouse Y" axes).</summary>
    public Vector2 PointerDelta { get; set; }
    /// <summary>Horizontal axis in -1..1 (arrows, A/D, gamepad stick).</summary>
    public float HorizontalAxis { get; set; }

    /// <summary>
    /// While true the game's view of the input (<see cref="GameInput"/>) is empty: no keys, fingers,
    /// axes or tilt, as while a full-screen ad has the screen. The interface, which hit-tests the
    /// ad's own buttons, and whoever owns the screen still read this state itself.
    /// </summary>
    public bool GameInputBlocked { get; private set; }

    private bool _unblockAtEndOfFrame;

    public void BlockGameInput()
    {
        GameInputBlocked = true;
        _unblockAtEndOfFrame = false;
    }

    /// <summary>Lets the game see the input again from the next frame, so the key or click that
    /// ended the block is not also taken by the game in this one.</summary>
    public void UnblockGameInputAfterFrame()
    {
        if (GameInputBlocked) _unblockAtEndOfFrame = true;
    }

    /// <summary>The player's steering and pause keys; the hosts turn held steering keys into fingers.</summary>
    public SteeringKeys Steering { get; } = new();

    /// <summary>False while the window is in the background (never in a headless run).</summary>
    public bool WindowFocused { get; set; } = true;

    public void ClearTouches() => TouchCount = 0;

    public void AddTouch(Vector2 positionFromBottomLeft)
    {
        if (TouchCount >= _touches.Length) return;
        _touches[TouchCount] = new Touch(TouchCount, positionFromBottomLeft);
        TouchCount++;
    }

    public bool IsHeld(Key key) => _held[(int)key];
    public bool WasPressed(Key key) => _held[(int)key] && !_heldLastFrame[(int)key];

    public void SetKey(Key key, bool held) => _held[(int)key] = held;

    /// <summary>Axis values by their conventional names.</summary>
    public float GetAxis(string name) => name switch
    {
        "Horizontal" => HorizontalAxis,
        "Mouse X" => PointerDelta.X * 0.1f,
        "Mouse Y" => -PointerDelta.Y * 0.1f,
        _ => 0f,
    };

    internal void EndFrame()
    {
        if (_unblockAtEndOfFrame)
        {
            GameInputBlocked = false;
            _unblockAtEndOfFrame = false;
        }
        Array.Copy(_held, _heldLastFrame, _held.Length);
        PointerPressedThisFrame = false;
        PointerReleasedThisFrame = false;
        PointerDelta = Vector2.Zero;
    }
}
