using System.Numerics;
using Raylib_cs;
using Splashdown.Engine.Input;

namespace Splashdown.Desktop.Input;

/// <summary>
/// Reads the mouse, keyboard and first gamepad once a frame into the engine's input: the mouse is
/// both the pointer and a finger, Left/Right (A/D) are a finger on that half of the window, and the
/// pointer's place across the window (or the stick) is the phone's tilt.
/// </summary>
internal sealed class DesktopInput
{
    private const int Gamepad = 0;
    private static readonly Func<int> NextPress = Raylib.GetKeyPressed; // made once: a frame allocates nothing
    private readonly KeyTaps _taps = new();

    public void Pump(InputState input)
    {
        int width = Math.Max(1, Raylib.GetScreenWidth());
        int height = Math.Max(1, Raylib.GetScreenHeight());
        input.ScreenWidth = width;
        input.ScreenHeight = height;

        var pointer = Raylib.GetMousePosition();
        input.PointerPosition = pointer;
        input.PointerDelta = Raylib.GetMouseDelta();
        bool held = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.PointerPressedThisFrame = Raylib.IsMouseButtonPressed(MouseButton.Left);
        input.PointerReleasedThisFrame = Raylib.IsMouseButtonReleased(MouseButton.Left);
        input.PointerHeld = held;

        float stickX = 0f, stickY = 0f;
        bool pad = Raylib.IsGamepadAvailable(Gamepad);
        if (pad)
        {
            stickX = Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX);
            stickY = Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY);
        }
        _taps.Collect(NextPress);
        foreach (var (game, device) in KeyMap.Keys)
        {
            // A tap between two frames is held for this one, so the game still sees it pressed.
            bool down = Raylib.IsKeyDown(device) || _taps.Tapped(device) || (pad && PadHolds(game));
            input.SetKey(game, down);
        }
        input.SetKey(Key.PadUp, pad && (Pad(GamepadButton.LeftFaceUp) || stickY < -PadPush));
        input.SetKey(Key.PadDown, pad && (Pad(GamepadButton.LeftFaceDown) || stickY > PadPush));
        input.SetKey(Key.PadLeft, pad && (Pad(GamepadButton.LeftFaceLeft) || stickX < -PadPush));
        input.SetKey(Key.PadRight, pad && (Pad(GamepadButton.LeftFaceRight) || stickX > PadPush));
        input.SetKey(Key.PadA, pad && Pad(GamepadButton.RightFaceDown));
        input.SetKey(Key.PadB, pad && Pad(GamepadButton.RightFaceRight));
        input.SetKey(Key.PadStart, pad && Pad(GamepadButton.MiddleRight));
        input.WindowFocused = Raylib.IsWindowFocused();

        bool left = input.Steering.LeftHeld(input);
        bool right = input.Steering.RightHeld(input);
        input.ClearTouches();
        if (held) input.AddTouch(PointerMapping.TouchFromPointer(pointer, height));
        if (left) input.AddTouch(PointerMapping.TouchForHalf(false, width, height));
        if (right) input.AddTouch(PointerMapping.TouchForHalf(true, width, height));

        input.HorizontalAxis = PointerMapping.HorizontalAxis(left, right, stickX);
        // a phone lying face up, tipped left or right
        input.Acceleration = new Vector3(PointerMapping.Tilt(pointer.X, width, stickX), 0f, -1f);

    }

    /// <summary>How far the stick must be pushed to move the focus, as a d-pad press would.</summary>
    private const float PadPush = 0.5f;

    private static bool Pad(GamepadButton button) => Raylib.IsGamepadButtonDown(Gamepad, button);

    /// <summary>The pad's d-pad steers, its lower face button confirms, and its right face button
    /// and start button go back or pause, as Esc does.</summary>
    private static bool PadHolds(Key key) => key switch
    {
        Key.Left => Pad(GamepadButton.LeftFaceLeft),
        Key.Right => Pad(GamepadButton.LeftFaceRight),
        Key.Enter => Pad(GamepadButton.RightFaceDown),
        Key.Escape => Pad(GamepadButton.MiddleRight) || Pad(GamepadButton.RightFaceRight),
        _ => false,
    };
}
