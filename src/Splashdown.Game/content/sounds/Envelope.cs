namespace Splashdown.Game.Content.Sounds;

/// <summary>
/// The loudness shape of one note: a linear attack, an optional exponential decay while it holds,
/// and a linear release over its last moments so nothing ends in a click.
/// </summary>
internal readonly record struct Envelope(float Attack = 0.004f, float Release = 0.03f, float Decay = 0f)
{
    public static readonly Envelope Pluck = new(0.003f, 0.04f, 9f);
    public static readonly Envelope Soft = new(0.02f, 0.08f, 0f);
    public static readonly Envelope Bell = new(0.002f, 0.05f, 5f);

    public float At(float t, float duration)
    {
        if (t < 0f || t >= duration) return 0f;
        float a = Attack > 0f ? Math.Min(1f, t / Attack) : 1f;
        float d = Decay > 0f ? MathF.Exp(-Decay * t) : 1f;
        float left = duration - t;
        float r = Release > 0f ? Math.Min(1f, left / Release) : 1f;
        return a * d * r;
    }
}
