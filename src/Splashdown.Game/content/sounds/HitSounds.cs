namespace Splashdown.Game.Content.Sounds;

/// <summary>The sounds of bumps and water: thuds and splashes, mostly shaped noise.</summary>
internal static class HitSounds
{
    /// <summary>A dull thud into a barrier: a falling low tone under a muffled knock.</summary>
    public static float[] Barrier()
    {
        var b = new SynthBuffer(0.45f);
        var noise = new NoiseSource(51);
        b.Tone(0f, 0.4f, 110f, 45f, Waveform.Sine, 1f, new Envelope(0.002f, 0.1f, 9f));
        b.Noise(0f, 0.12f, 0.8f, noise, 1400f, 300f, 40f, new Envelope(0.001f, 0.05f, 18f));
        b.Tone(0f, 0.08f, 240f, 120f, Waveform.Triangle, 0.35f, new Envelope(0.001f, 0.03f, 25f));
        return Finish(b, 0.85f);
    }

    /// <summary>Two tubes knocking together: a short rubbery bonk that bends up, over a soft slap.</summary>
    public static float[] Bump()
    {
        var b = new SynthBuffer(0.3f);
        b.Tone(0f, 0.22f, 150f, 260f, Waveform.Sine, 1f, new Envelope(0.002f, 0.06f, 14f));
        b.Tone(0f, 0.1f, 300f, 520f, Waveform.Triangle, 0.3f, new Envelope(0.001f, 0.03f, 30f));
        b.Noise(0f, 0.08f, 0.4f, new NoiseSource(57), 3000f, 900f, 200f, new Envelope(0.001f, 0.02f, 30f));
        return Finish(b, 0.8f);
    }

    /// <summary>A bucket of water tipped over: one splashy noise burst.</summary>
    public static float[] Bucket()
    {
        var b = new SynthBuffer(0.6f);
        var noise = new NoiseSource(61);
        b.Noise(0f, 0.55f, 1f, noise, 5000f, 700f, 150f, new Envelope(0.005f, 0.2f, 6f));
        Bubbles(b, new NoiseSource(62), 0.08f, 0.45f, 6, 0.12f);
        return Finish(b, 0.8f);
    }

    /// <summary>The big splash into the pool: a heavy plunge, spray and a tail of bubbles.</summary>
    public static float[] WaterSplash()
    {
        var b = new SynthBuffer(1.4f);
        var noise = new NoiseSource(71);
        b.Tone(0f, 0.25f, 160f, 60f, Waveform.Sine, 0.7f, new Envelope(0.003f, 0.08f, 10f));
        b.Noise(0f, 1.2f, 1f, noise, 7000f, 500f, 120f, new Envelope(0.01f, 0.5f, 3.2f));
        b.Noise(0.05f, 0.6f, 0.5f, noise, 9000f, 3000f, 2500f, new Envelope(0.02f, 0.3f, 5f));
        Bubbles(b, new NoiseSource(72), 0.15f, 1.1f, 16, 0.14f);
        return Finish(b, 0.85f);
    }

    private static void Bubbles(SynthBuffer b, NoiseSource r, float from, float to, int count, float volume)
    {
        for (int i = 0; i < count; i++)
        {
            float at = from + r.Next01() * (to - from);
            float hz = 500f + r.Next01() * 900f;
            b.Tone(at, 0.05f, hz, hz * 1.8f, Waveform.Sine, volume * (0.5f + r.Next01() * 0.5f), new Envelope(0.003f, 0.015f, 25f));
        }
    }

    private static float[] Finish(SynthBuffer b, float peak)
    {
        b.Normalize(peak);
        b.FadeEnds();
        return b.ToArray();
    }
}
