namespace Splashdown.Engine;

/// <summary>
/// Drives a runtime without a window, drawing, input device or audio: every frame is exactly
/// 1/60 s of real time, so N frames are always the same N steps of time.
/// </summary>
public sealed class HeadlessHost(Runtime runtime)
{
    public const float FrameTime = 1f / 60f;

    public Runtime Runtime { get; } = runtime;

    public void RunFrames(int count, Action<int>? beforeFrame = null)
    {
        for (int i = 0; i < count; i++)
        {
            beforeFrame?.Invoke(i);
            Runtime.Frame(FrameTime);
            Runtime.Audio.Discard();
        }
    }

    /// <summary>Runs until the condition holds (checked after each frame); false if it never did.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            Runtime.Frame(FrameTime);
            Runtime.Audio.Discard();
            if (condition()) return true;
        }
        return false;
    }
}
