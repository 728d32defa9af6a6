namespace Splashdown.Game.Content.Sounds;

/// <summary>The sounds of things picked up on the slide: short, bright and easy to tell apart.</summary>
internal static class PickupSounds
{
    /// <summary>Two quick bell notes a fourth apart, the classic bright coin "ding".</summary>
    public static float[] Coin()
    {
        var b = new SynthBuffer(0.45f);
        b.Bell(0f, 0.12f, 987.8f, 0.5f, 0.6f);
        b.Bell(0.07f, 0.38f, 1318.5f, 0.7f, 0.8f);
        b.Note(0.07f, 0.2f, 2637f, Waveform.Sine, 0.08f, Envelope.Bell);
        return Finish(b, 0.8f);
    }

    /// <summary>A can opening: a low pop, then the fizz of bubbles dying away.</summary>
    public static float[] Bottle()
    {
        var b = new SynthBuffer(0.6f);
        var noise = new NoiseSource(11);
        b.Tone(0f, 0.07f, 520f, 140f, Waveform.Sine, 0.9f, new Envelope(0.001f, 0.02f, 20f));
        b.Noise(0f, 0.03f, 0.6f, noise, 5000f, 2000f, 300f, new Envelope(0.001f, 0.01f, 0f));
        b.Noise(0.03f, 0.55f, 0.55f, noise, 9000f, 7000f, 3500f, new Envelope(0.01f, 0.1f, 5f), 23f, 0.6f);
        var bubbles = new NoiseSource(12);
        for (int i = 0; i < 9; i++)
        {
            float at = 0.06f + bubbles.Next01() * 0.4f;
            float hz = 1800f + bubbles.Next01() * 1600f;
            b.Tone(at, 0.03f, hz, hz * 1.5f, Waveform.Sine, 0.15f, new Envelope(0.002f, 0.01f, 30f));
        }
        return Finish(b, 0.75f);
    }

    /// <summary>A bunch of keys shaken: scattered little metallic clinks.</summary>
    public static float[] Key()
    {
        var b = new SynthBuffer(0.5f);
        var r = new NoiseSource(21);
        float[] partials = { 2350f, 3170f, 4020f, 2780f };
        for (int i = 0; i < 7; i++)
        {
            float at = i * 0.055f + r.Next01() * 0.02f;
            float hz = partials[i % partials.Length] * (0.95f + r.Next01() * 0.1f);
            b.Note(at, 0.12f, hz, Waveform.Sine, 0.35f, new Envelope(0.001f, 0.03f, 28f));
            b.Note(at, 0.08f, hz * 1.73f, Waveform.Sine, 0.15f, new Envelope(0.001f, 0.02f, 40f));
        }
        return Finish(b, 0.7f);
    }

    /// <summary>A warm rising chime for an extra life.</summary>
    public static float[] Heart()
    {
        var b = new SynthBuffer(0.9f);
        b.Bell(0f, 0.5f, 1046.5f, 0.5f, 0.5f);
        b.Bell(0.1f, 0.5f, 1318.5f, 0.5f, 0.5f);
        b.Bell(0.2f, 0.7f, 1568f, 0.6f, 0.5f);
        b.Note(0f, 0.8f, 523.3f, Waveform.Triangle, 0.12f, new Envelope(0.05f, 0.3f, 2f));
        return Finish(b, 0.75f);
    }

    /// <summary>The magnet's "wom": a low hum that swells and wobbles.</summary>
    public static float[] Magnet()
    {
        var b = new SynthBuffer(0.7f);
        var shape = new Envelope(0.12f, 0.3f, 0f);
        b.Tone(0f, 0.7f, 110f, 220f, Waveform.SoftSquare, 0.35f, shape, 7f, 0.05f);
        b.Tone(0f, 0.7f, 220f, 440f, Waveform.Sine, 0.4f, shape, 7f, 0.05f);
        b.Tone(0f, 0.7f, 331f, 662f, Waveform.Sine, 0.15f, shape, 7f, 0.05f);
        return Finish(b, 0.7f);
    }

    /// <summary>The board lands with a click and rolls off over the joints of the slide.</summary>
    public static float[] Skateboard()
    {
        var b = new SynthBuffer(0.8f);
        var noise = new NoiseSource(31);
        b.Noise(0f, 0.025f, 0.9f, noise, 6000f, 3000f, 800f, new Envelope(0.0005f, 0.01f, 0f));
        b.Tone(0f, 0.06f, 300f, 180f, Waveform.Sine, 0.5f, new Envelope(0.001f, 0.02f, 25f));
        b.Noise(0.03f, 0.75f, 0.8f, noise, 500f, 350f, 60f, new Envelope(0.03f, 0.25f, 0f), 18f, 0.5f);
        for (int i = 0; i < 4; i++)
            b.Noise(0.2f + i * 0.14f, 0.015f, 0.35f, noise, 4000f, 3000f, 1000f, new Envelope(0.0005f, 0.008f, 0f));
        return Finish(b, 0.7f);
    }

    /// <summary>A rising whoosh with a climbing tone: the boost pad.</summary>
    public static float[] Speedup()
    {
        var b = new SynthBuffer(0.8f);
        var noise = new NoiseSource(41);
        b.Noise(0f, 0.8f, 0.9f, noise, 400f, 6000f, 200f, new Envelope(0.15f, 0.25f, 0f));
        b.Tone(0.05f, 0.7f, 300f, 1400f, Waveform.Saw, 0.12f, new Envelope(0.1f, 0.25f, 0f));
        b.Tone(0.05f, 0.7f, 600f, 2800f, Waveform.Sine, 0.12f, new Envelope(0.1f, 0.25f, 0f));
        return Finish(b, 0.75f);
    }

    private static float[] Finish(SynthBuffer b, float peak)
    {
        b.Normalize(peak);
        b.FadeEnds();
        return b.ToArray();
    }
}
