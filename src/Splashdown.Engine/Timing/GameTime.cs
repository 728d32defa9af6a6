namespace Splashdown.Engine.Timing;

/// <summary>The current runtime's clock, as behaviours see it.</summary>
public static class GameTime
{
    private static Clockwork C => Runtime.Current?.Clock ?? throw new InvalidOperationException("no runtime is running");

    /// <summary>Game seconds of this frame (the fixed step inside FixedUpdate).</summary>
    public static float DeltaTime => C.DeltaTime;
    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;
    public static float FixedDeltaTime => Clockwork.FixedStep;
    /// <summary>Game seconds since the runtime started.</summary>
    public static float Time => (float)C.Time;
    public static float UnscaledTime => (float)C.UnscaledTime;
    public static long FrameCount => C.FrameCount;

    /// <summary>Multiplies game time. A change shows from the next frame.</summary>
    public static float TimeScale
    {
        get => C.TimeScale;
        set => C.TimeScale = value;
    }
}
