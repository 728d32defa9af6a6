namespace Splashdown.Engine.Input;

/// <summary>The window's size in pixels.</summary>
public static class Screen
{
    public static int Width => Runtime.Current?.Input.ScreenWidth ?? 1280;
    public static int Height => Runtime.Current?.Input.ScreenHeight ?? 720;
}
