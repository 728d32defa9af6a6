/*
 * Builds two sample arrays meant to be played on repeat, each by a different route to a joined end
 * and start. The water is rendered longer than needed and its surplus tail is crossfaded away,
 * while the tune is written into a wrapping buffer exactly 16 beats long. Both then set their peak
 * level and rotate to a quiet start before export. Neither fades its ends, since a fade would be
 * heard as a dip on every pass.
 */
namespace Splashdown.Game.Content.Sounds;

/// <summary>The sounds that repeat: the rush of water under the rider and the menu tune. Both loop without a seam.</summary>
internal static class LoopSounds
{
    private const float Beat = 0.5f; // 120 beats a minute: four bars of four are exactly 8 s

    /// <summary>About two seconds of rushing water whose end runs straight back into its start.</summary>
    public static float[] Whoosh()
    {
        const float loop = 2f, overlap = 0.4f;
        var b = new SynthBuffer(loop + overlap);
        var noise = new NoiseSource(101);
        // With attack, release and decay all zero, Envelope.At returns 1 for the whole duration,
        // so the noise is still at full level where the tail meets the start.
        var steady = new Envelope(0f, 0f, 0f);
        b.Noise(0f, loop + overlap, 0.9f, noise, 900f, 900f, 80f, steady, 1.5f, 0.35f);
        b.Noise(0f, loop + overlap, 0.35f, noise, 4500f, 4500f, 1800f, steady, 2.5f, 0.5f);
        var gurgles = new NoiseSource(102);
        for (int i = 0; i < 14; i++)
        {
            // Keeping 0.1 s clear of the end lets each 0.07 s gurgle finish: the latest starts
            // before 2.3 s in the 2.4 s buffer.
            float at = gurgles.Next01() * (loop + overlap - 0.1f);
            float hz = 300f + gurgles.Next01() * 500f;
            b.Tone(at, 0.07f, hz, hz * 1.6f, Waveform.Sine, 0.08f, new Envelope(0.01f, 0.03f, 10f));
        }
        // The crossfade yields a bare array, so it goes back into a buffer for the levelling and
        // rotation below.
        var loopBuffer = FromSamples(b.CrossfadedLoop(overlap));
        loopBuffer.Normalize(0.5f);
        loopBuffer.RotateToQuietStart();
        return loopBuffer.ToArray();
    }

    /// <summary>A cheerful 8-second tune in C: lead, bass, chord plucks and a light beat.</summary>
    public static float[] Music()
    {
        var b = new SynthBuffer(16 * Beat, wraps: true);
        Lead(b);
        Bass(b);
        Chords(b);
        Drums(b);
        b.Normalize(0.6f);
        b.RotateToQuietStart();
        return b.ToArray();
    }

    // (start beat, length in beats, midi note)
    private static readonly (float At, float Length, int Midi)[] s_lead =
    {
        (0, 0.5f, 76), (0.5f, 0.5f, 79), (1, 1, 84), (2, 0.5f, 83), (2.5f, 0.5f, 81), (3, 1, 79),
        (4, 0.5f, 74), (4.5f, 0.5f, 79), (5, 1, 83), (6, 0.5f, 81), (6.5f, 0.5f, 79), (7, 1, 74),
        (8, 0.5f, 76), (8.5f, 0.5f, 81), (9, 1, 84), (10, 0.5f, 83), (10.5f, 0.5f, 84), (11, 1, 88),
        (12, 0.5f, 86), (12.5f, 0.5f, 84), (13, 0.5f, 81), (13.5f, 0.5f, 77), (14, 1, 79), (15, 0.5f, 79), (15.5f, 0.5f, 83),
    };

    /// <summary>
    /// Indexed by bar in step with s_chords, so both need one entry for each of the four bars.
    /// </summary>
    private static readonly int[] s_roots = { 48, 43, 45, 41 };          // C, G, A, F
    private static readonly int[][] s_chords = { new[] { 60, 64, 67 }, new[] { 59, 62, 67 }, new[] { 57, 60, 64 }, new[] { 57, 60, 65 } };

    private static void Lead(SynthBuffer b)
    {
        foreach (var (at, length, midi) in s_lead)
        {
            float hz = SynthBuffer.MidiToHz(midi);
            // Sounding 92% of the written length leaves a gap that separates repeated notes: one
            // beat lasts 0.46 s of its 0.5 s.
            float seconds = length * Beat * 0.92f;
            b.Note(at * Beat, seconds, hz, Waveform.SoftSquare, 0.16f, new Envelope(0.005f, 0.06f, 3f));
            b.Note(at * Beat, seconds, hz * 2f, Waveform.Sine, 0.05f, new Envelope(0.005f, 0.06f, 5f));
        }
    }

    private static void Bass(SynthBuffer b)
    {
        // Semitones above the bar's root: root, fifth, octave, fifth, so bar 0 plays 48, 55, 60,
        // 55.
        int[] steps = { 0, 7, 12, 7 };
        for (int bar = 0; bar < 4; bar++)
            for (int beat = 0; beat < 4; beat++)
            {
                float hz = SynthBuffer.MidiToHz(s_roots[bar] + steps[beat]);
                b.Note((bar * 4 + beat) * Beat, Beat * 0.85f, hz, Waveform.Triangle, 0.32f, new Envelope(0.004f, 0.05f, 2.5f));
            }
    }

    private static void Chords(SynthBuffer b)
    {
        for (int bar = 0; bar < 4; bar++)
            for (int beat = 0; beat < 4; beat++)
            {
                // The extra half beat puts the plucks between the bass notes: bar 1, beat 2 falls
                // at 6.5 beats, or 3.25 s.
                float at = (bar * 4 + beat + 0.5f) * Beat;
                foreach (int midi in s_chords[bar])
                    b.Note(at, Beat * 0.45f, SynthBuffer.MidiToHz(midi), Waveform.Triangle, 0.07f, Envelope.Pluck);
            }
    }

    private static void Drums(SynthBuffer b)
    {
        var noise = new NoiseSource(111);
        for (int eighth = 0; eighth < 32; eighth++)
        {
            // An eighth lasts 0.25 s, so remainder 0 lands on the first and third beats of a bar
            // and remainder 2 on the second and fourth.
            float at = eighth * Beat * 0.5f;
            if (eighth % 4 == 0)
                b.Tone(at, 0.16f, 130f, 45f, Waveform.Sine, 0.55f, new Envelope(0.001f, 0.04f, 14f));
            if (eighth % 4 == 2)
            {
                b.Noise(at, 0.13f, 0.3f, noise, 7000f, 4000f, 900f, new Envelope(0.001f, 0.04f, 22f));
                b.Tone(at, 0.08f, 220f, 160f, Waveform.Triangle, 0.12f, new Envelope(0.001f, 0.03f, 25f));
            }
            b.Noise(at, 0.035f, 0.12f, noise, 10000f, 10000f, 6000f, new Envelope(0.0005f, 0.02f, 40f));
        }
    }

    private static SynthBuffer FromSamples(float[] samples)
    {
        // Dividing as floats keeps the fraction of a second in the buffer's length.
        var b = new SynthBuffer(samples.Length / (float)SynthBuffer.Rate);
        b.Mix(samples);
        return b;
    }
}
