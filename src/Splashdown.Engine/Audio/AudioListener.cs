namespace Splashdown.Engine.Audio;

/// <summary>The master volume of everything heard, 0..1.</summary>
public static class AudioListener
{
    private static float s_volume = 1f;

    public static float Volume
    {
        get => s_volume;
        set => s_volume = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f);
    }
}
