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

        float stickX = 0f;
        bool pad = Raylib.IsGamepadAvailable(Gamepad);
        if (pad) stickX = Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX);
        foreach (var (game, device) in KeyMap.Keys)
        {
            bool down = Raylib.IsKeyDown(device) || (pad && PadHolds(game));
            if (!down && Raylib.IsKeyPressed(device))
            {
                // pressed and let go within one frame: still a press
                input.SetKey(game, true);
            }
            input.SetKey(game, down);
        }

        bool left = input.IsHeld(Key.Left) || input.IsHeld(Key.A);
        bool right = input.IsHeld(Key.Right) || input.IsHeld(Key.D);
        input.ClearTouches();
        if (held) input.AddTouch(PointerMapping.TouchFromPointer(pointer, height));
        if (left) input.AddTouch(PointerMapping.TouchForHalf(false, width, height));
        if (right) input.AddTouch(PointerMapping.TouchForHalf(true, width, height));

        input.HorizontalAxis = PointerMapping.HorizontalAxis(left, right, stickX);
        // a phone lying face up, tipped left or right
        input.Acceleration = new Vector3(PointerMapping.Tilt(pointer.X, width, stickX), 0f, -1f);

        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>The pad's d-pad steers, its lower face button confirms and its start button pauses.</summary>
    private static bool PadHolds(Key key) => key switch
    {
        Key.Left => Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.LeftFaceLeft),
        Key.Right => Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.LeftFaceRight),
        Key.Enter => Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.RightFaceDown),
        Key.Escape => Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.MiddleRight),
        _ => false,
    };
}
