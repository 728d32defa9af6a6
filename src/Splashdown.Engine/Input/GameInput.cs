using System.Numerics;

namespace Splashdown.Engine.Input;

/// <summary>The current runtime's input, as behaviours read it.</summary>
public static class GameInput
{
    private static InputState S => Runtime.Current?.Input ?? throw new InvalidOperationException("no runtime is running");

    public static int TouchCount => S.TouchCount;
    public static Touch GetTouch(int index) => S.GetTouch(index);
    public static Vector3 Acceleration => S.Acceleration;
    public static bool IsHeld(Key key) => S.IsHeld(key);
    public static bool WasPressed(Key key) => S.WasPressed(key);
    public static float GetAxis(string name) => S.GetAxis(name);
    public static Vector2 PointerPosition => S.PointerPosition;
    public static bool PointerHeld => S.PointerHeld;
}
