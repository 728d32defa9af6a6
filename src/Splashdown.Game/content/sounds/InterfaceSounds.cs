namespace Splashdown.Game.Content.Sounds;

/// <summary>Menu and result sounds: clicks, the till, the buzz of "no", and the jingles of winning and losing.</summary>
internal static class InterfaceSounds
{
    /// <summary>A tiny soft tick for every button.</summary>
    public static float[] Click()
    {
        var b = new SynthBuffer(0.06f);
        b.Tone(0f, 0.05f, 1900f, 1200f, Waveform.Sine, 0.8f, new Envelope(0.0005f, 0.02f, 60f));
        b.Noise(0f, 0.01f, 0.3f, new NoiseSource(81), 8000f, 6000f, 2000f, new Envelope(0.0003f, 0.005f, 0f));
        return Finish(b, 0.6f);
    }

    /// <summary>A till: the drawer's clack and a bright "ka-ching".</summary>
    public static float[] Buy()
    {
        var b = new SynthBuffer(0.75f);
        var noise = new NoiseSource(91);
        b.Noise(0f, 0.04f, 0.7f, noise, 6000f, 2500f, 600f, new Envelope(0.0005f, 0.02f, 0f));
        b.Noise(0.06f, 0.03f, 0.5f, noise, 6000f, 2500f, 600f, new Envelope(0.0005f, 0.015f, 0f));
        b.Bell(0.1f, 0.3f, 2093f, 0.5f, 0.7f);
        b.Bell(0.18f, 0.55f, 2637f, 0.6f, 0.7f);
        b.Note(0.18f, 0.5f, 3136f, Waveform.Sine, 0.15f, Envelope.Bell);
        return Finish(b, 0.75f);
    }

    /// <summary>Two short low buzzes: not allowed, not enough.</summary>
    public static float[] Denied()
    {
        var b = new SynthBuffer(0.42f);
        var shape = new Envelope(0.005f, 0.03f, 0f);
        for (int i = 0; i < 2; i++)
        {
            float at = i * 0.2f;
            b.Note(at, 0.16f, 130.8f, Waveform.SoftSquare, 0.5f, shape);
            b.Note(at, 0.16f, 138.6f, Waveform.Saw, 0.25f, shape);
        }
        return Finish(b, 0.65f);
    }

    /// <summary>The sad trombone of a fall: four notes stepping down, the last one drooping.</summary>
    public static float[] Fail()
    {
        var b = new SynthBuffer(1.9f);
        int[] notes = { 67, 66, 65 };
        for (int i = 0; i < notes.Length; i++)
            Brass(b, i * 0.32f, 0.3f, SynthBuffer.MidiToHz(notes[i]), SynthBuffer.MidiToHz(notes[i]), 0f);
        Brass(b, 0.96f, 0.9f, SynthBuffer.MidiToHz(64), SynthBuffer.MidiToHz(61), 0.025f);
        return Finish(b, 0.7f);
    }

    /// <summary>A happy arpeggio up to a bright held chord: level complete.</summary>
    public static float[] Complete()
    {
        var b = new SynthBuffer(1.6f);
        int[] run = { 72, 76, 79, 84 };
        for (int i = 0; i < run.Length; i++)
        {
            float hz = SynthBuffer.MidiToHz(run[i]);
            b.Note(i * 0.11f, 0.25f, hz, Waveform.SoftSquare, 0.22f, Envelope.Pluck);
            b.Bell(i * 0.11f, 0.3f, hz * 2f, 0.18f, 0.4f);
        }
        foreach (int midi in new[] { 72, 76, 79, 84, 88 })
            b.Note(0.5f, 1.05f, SynthBuffer.MidiToHz(midi), Waveform.Triangle, 0.2f, new Envelope(0.01f, 0.5f, 1.5f));
        b.Bell(0.5f, 1f, SynthBuffer.MidiToHz(96), 0.25f, 0.5f);
        return Finish(b, 0.75f);
    }

    private static void Brass(SynthBuffer b, float at, float length, float fromHz, float toHz, float wobble)
    {
        var shape = new Envelope(0.03f, 0.08f, 0f);
        b.Tone(at, length, fromHz, toHz, Waveform.Saw, 0.3f, shape, 5.5f, wobble);
        b.Tone(at, length, fromHz, toHz, Waveform.Triangle, 0.4f, shape, 5.5f, wobble);
        b.Tone(at, length, fromHz * 0.5f, toHz * 0.5f, Waveform.Sine, 0.3f, shape, 5.5f, wobble);
    }

    private static float[] Finish(SynthBuffer b, float peak)
    {
        b.Normalize(peak);
        b.FadeEnds();
        return b.ToArray();
    }
}
