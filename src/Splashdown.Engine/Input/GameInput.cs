using System.Numerics;

namespace Splashdown.Engine.Input;

/// <summary>
/// The current runtime's input, as behaviours read it: empty while <see cref="InputState.GameInputBlocked"/>
/// (a full-screen ad has the screen), so nothing typed or touched on the ad reaches the game behind it.
/// </summary>
public static class GameInput
{
    private static InputState S => Runtime.Current?.Input ?? throw new InvalidOperationException("no runtime is running");

    public static int TouchCount => S.GameInputBlocked ? 0 : S.TouchCount;
    public static Touch GetTouch(int index) =>
        S.GameInputBlocked ? throw new ArgumentOutOfRangeException(nameof(index)) : S.GetTouch(index);
    public static Vector3 Acceleration => S.GameInputBlocked ? Vector3.Zero : S.Acceleration;
    public static bool IsHeld(Key key) => !S.GameInputBlocked && S.IsHeld(key);
    public static bool WasPressed(Key key) => !S.GameInputBlocked && S.WasPressed(key);
    public static float GetAxis(string name) => S.GameInputBlocked ? 0f : S.GetAxis(name);
    public static Vector2 PointerPosition => S.PointerPosition;
    public static bool PointerHeld => !S.GameInputBlocked && S.PointerHeld;
    public static bool WindowFocused => S.WindowFocused;
    /// <summary>The player's steer-left (or A) and steer-right (or D) keys, as bound in the settings.</summary>
    public static bool SteerLeftHeld => !S.GameInputBlocked && S.Steering.LeftHeld(S);
    public static bool SteerRightHeld => !S.GameInputBlocked && S.Steering.RightHeld(S);
    /// <summary>Esc or the player's pause key went down this frame.</summary>
    public static bool PausePressed => !S.GameInputBlocked && S.Steering.PausePressed(S);
}
