namespace Splashdown.Engine.Audio;

/// <summary>A mono sound of 32-bit float samples in -1..1, made in code.</summary>
public sealed class AudioClip(string name, float[] samples, int sampleRate = 44100)
{
    private static int s_nextId;

    public int Id { get; } = Interlocked.Increment(ref s_nextId);
    public string Name { get; } = name;
    public float[] Samples { get; } = samples;
    public int SampleRate { get; } = sampleRate;
    public float Length => Samples.Length / (float)SampleRate;
}
