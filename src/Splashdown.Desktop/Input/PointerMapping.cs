using System.Numerics;

namespace Splashdown.Desktop.Input;

/// <summary>
/// The arithmetic of turning a desktop's mouse and keys into a phone's fingers and tilt, kept apart
/// from the device calls so it can be checked without a window.
/// </summary>
internal static class PointerMapping
{
    /// <summary>Gamepad stick movements smaller than this are resting noise.</summary>
    public const float StickDeadZone = 0.15f;

    /// <summary>Tilt from where the pointer is across the window: -1 at the left edge, +1 at the right.</summary>
    public static float TiltFromPointer(float pointerX, int width) =>
        width <= 0 ? 0f : Math.Clamp(pointerX / width * 2f - 1f, -1f, 1f);

    /// <summary>A window position (from the top) as a touch position (from the bottom).</summary>
    public static Vector2 TouchFromPointer(Vector2 pointer, int height) => new(pointer.X, height - pointer.Y);

    /// <summary>Where a held Left or Right key touches: the middle of that half of the window, at mid height.</summary>
    public static Vector2 TouchForHalf(bool rightHalf, int width, int height) =>
        new(width * (rightHalf ? 0.75f : 0.25f), height * 0.5f);

    /// <summary>The horizontal axis: keys win; otherwise the stick when it is really moved.</summary>
    public static float HorizontalAxis(bool left, bool right, float stickX)
    {
        if (left || right) return (right ? 1f : 0f) - (left ? 1f : 0f);
        return MathF.Abs(stickX) > StickDeadZone ? Math.Clamp(stickX, -1f, 1f) : 0f;
    }

    /// <summary>Tilt: the stick when it is moved, else the pointer.</summary>
    public static float Tilt(float pointerX, int width, float stickX) =>
        MathF.Abs(stickX) > StickDeadZone ? Math.Clamp(stickX, -1f, 1f) : TiltFromPointer(pointerX, width);
}
