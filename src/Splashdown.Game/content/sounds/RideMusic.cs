using Splashdown.Engine.Rendering;
using Splashdown.Game.Content.Levels;

namespace Splashdown.Game.Content.Sounds;

/// <summary>
/// The ride's music: a looping four-bar tune for each time of day (a bright morning, a driving
/// noon, a mellow sunset, a soft night), coloured by the weather (rain hisses under it and dulls
/// the lead, snow adds little bells). Each loop is exactly sixteen beats and wraps round, so it
/// repeats without a seam.
/// </summary>
internal static class RideMusic
{
    private static readonly int[] Major = { 0, 2, 4, 5, 7, 9, 11 };
    private static readonly int[] Minor = { 0, 2, 3, 5, 7, 8, 10 };

    public static RideTune TuneFor(TimeOfDay time) => time switch
    {
        // C, Am, F, G at 116 beats a minute
        TimeOfDay.Morning => new RideTune(60f / 116f, new[] { 48, 45, 41, 43 },
            new[] { new[] { 60, 64, 67 }, new[] { 57, 60, 64 }, new[] { 57, 60, 65 }, new[] { 55, 59, 62 } },
            Major, new[] { 1f, 0.5f, 0.5f, 1f, 1f }, Waveform.SoftSquare, 0.13f, 1f, false, 201),
        // D, Bm, G, A at 128
        TimeOfDay.Noon => new RideTune(60f / 128f, new[] { 50, 47, 43, 45 },
            new[] { new[] { 62, 66, 69 }, new[] { 59, 62, 66 }, new[] { 59, 62, 67 }, new[] { 57, 61, 64 } },
            Shift(Major, 2), new[] { 0.5f, 0.5f, 0.5f, 0.5f, 1f, 0.5f, 0.5f }, Waveform.SoftSquare, 0.12f, 1.2f, false, 202),
        // F, Dm, Bb, C at 100, lazier
        TimeOfDay.Sunset => new RideTune(0.6f, new[] { 41, 38, 46, 48 },
            new[] { new[] { 57, 60, 65 }, new[] { 57, 62, 65 }, new[] { 58, 62, 65 }, new[] { 55, 60, 64 } },
            Shift(Major, 5), new[] { 1.5f, 0.5f, 1f, 1f }, Waveform.Triangle, 0.2f, 0.65f, true, 203),
        // Am, F, C, G at 90, hushed
        _ => new RideTune(60f / 90f, new[] { 45, 41, 48, 43 },
            new[] { new[] { 57, 60, 64 }, new[] { 57, 60, 65 }, new[] { 55, 60, 64 }, new[] { 55, 59, 62 } },
            Shift(Minor, 9), new[] { 2f, 1f, 1f }, Waveform.Sine, 0.22f, 0.4f, true, 204),
    };

    public static float[] Synthesize(TimeOfDay time, Weather weather)
    {
        var tune = TuneFor(time);
        var b = new SynthBuffer(16 * tune.Beat, wraps: true);
        float lead = weather == Weather.Rain ? 0.8f : 1f;
        Melody(b, tune, lead);
        Bass(b, tune);
        Chords(b, tune);
        Drums(b, tune);
        if (weather == Weather.Rain) Rain(b, tune);
        if (weather == Weather.Snow) Bells(b, tune);
        b.Normalize(0.6f);
        b.RotateToQuietStart();
        return b.ToArray();
    }

    private static int[] Shift(int[] scale, int by)
    {
        var shifted = new int[scale.Length];
        for (int i = 0; i < scale.Length; i++) shifted[i] = (scale[i] + by) % 12;
        return shifted;
    }

    // Every note of the scale from A4 to E6: the range the melody walks in.
    private static List<int> LeadRange(int[] scale)
    {
        var notes = new List<int>();
        for (int midi = 69; midi <= 88; midi++)
            if (Array.IndexOf(scale, midi % 12) >= 0) notes.Add(midi);
        return notes;
    }

    /// <summary>
    /// A seeded melody: each bar opens on a tone of its chord, the notes between step along the
    /// scale, and the last bar comes home to the first chord's root, so the loop resolves.
    /// </summary>
    private static void Melody(SynthBuffer b, RideTune tune, float loudness)
    {
        var range = LeadRange(tune.Scale);
        var pick = new NoiseSource(tune.Seed);
        int at = range.Count / 2;
        for (int bar = 0; bar < 4; bar++)
        {
            float beat = bar * 4;
            for (int n = 0; n < tune.Rhythm.Length; n++)
            {
                if (n == 0) at = NearestChordTone(range, tune.Chords[bar], at, pick);
                else at = Math.Clamp(at + (pick.Next01() < 0.5f ? -1 : 1) * (pick.Next01() < 0.7f ? 1 : 2), 0, range.Count - 1);
                bool last = bar == 3 && n == tune.Rhythm.Length - 1;
                int midi = last ? Home(range, tune.Chords[0][0]) : range[at];
                float seconds = tune.Rhythm[n] * tune.Beat * 0.9f;
                float hz = SynthBuffer.MidiToHz(midi);
                b.Note(beat * tune.Beat, seconds, hz, tune.Lead, tune.LeadVolume * loudness, new Envelope(0.008f, 0.07f, 2.5f));
                b.Note(beat * tune.Beat, seconds, hz * 2f, Waveform.Sine, 0.04f * loudness, new Envelope(0.008f, 0.07f, 4f));
                beat += tune.Rhythm[n];
            }
        }
    }

    private static int NearestChordTone(List<int> range, int[] chord, int from, NoiseSource pick)
    {
        int best = from, bestDistance = int.MaxValue;
        int lean = pick.Next01() < 0.5f ? -1 : 1; // between two equally near tones, go either way
        for (int i = 0; i < range.Count; i++)
        {
            if (!ChordHas(chord, range[i])) continue;
            int distance = Math.Abs(i - from) * 2 + (Math.Sign(i - from) == lean ? 0 : 1);
            if (distance < bestDistance) { bestDistance = distance; best = i; }
        }
        return best;
    }

    private static bool ChordHas(int[] chord, int midi)
    {
        foreach (int c in chord)
            if (c % 12 == midi % 12) return true;
        return false;
    }

    private static int Home(List<int> range, int root)
    {
        foreach (int midi in range)
            if (midi % 12 == root % 12 && midi >= 72) return midi;
        return range[0];
    }

    private static void Bass(SynthBuffer b, RideTune tune)
    {
        int[] steps = { 0, 7, 12, 7 };
        for (int bar = 0; bar < 4; bar++)
            for (int beat = 0; beat < 4; beat++)
            {
                // A calm tune holds its root for two beats at a time.
                if (tune.Pad && beat % 2 == 1) continue;
                float length = (tune.Pad ? 2f : 1f) * tune.Beat * 0.85f;
                float hz = SynthBuffer.MidiToHz(tune.Roots[bar] + (tune.Pad ? steps[beat] / 7 * 7 : steps[beat]));
                b.Note((bar * 4 + beat) * tune.Beat, length, hz, Waveform.Triangle, 0.3f, new Envelope(0.005f, 0.06f, 2f));
            }
    }

    private static void Chords(SynthBuffer b, RideTune tune)
    {
        for (int bar = 0; bar < 4; bar++)
        {
            if (tune.Pad)
            {
                // A soft held chord under the whole bar.
                foreach (int midi in tune.Chords[bar])
                    b.Note(bar * 4 * tune.Beat, 4 * tune.Beat, SynthBuffer.MidiToHz(midi), Waveform.Sine, 0.05f,
                        new Envelope(0.25f, 0.4f, 0f));
                continue;
            }
            for (int beat = 0; beat < 4; beat++)
                foreach (int midi in tune.Chords[bar])
                    b.Note((bar * 4 + beat + 0.5f) * tune.Beat, tune.Beat * 0.4f, SynthBuffer.MidiToHz(midi),
                        Waveform.Triangle, 0.065f, Envelope.Pluck);
        }
    }

    private static void Drums(SynthBuffer b, RideTune tune)
    {
        var noise = new NoiseSource(tune.Seed + 50);
        float level = tune.Drums;
        for (int eighth = 0; eighth < 32; eighth++)
        {
            float at = eighth * tune.Beat * 0.5f;
            bool kick = tune.Pad ? eighth % 8 == 0 : eighth % 4 == 0 || (level > 1f && eighth % 8 == 7);
            if (kick)
                b.Tone(at, 0.16f, 130f, 45f, Waveform.Sine, 0.5f * Math.Min(level, 1f) + 0.1f, new Envelope(0.001f, 0.04f, 14f));
            if (!tune.Pad && eighth % 4 == 2)
                b.Noise(at, 0.13f, 0.28f * level, noise, 7000f, 4000f, 900f, new Envelope(0.001f, 0.04f, 22f));
            if (eighth % 2 == 1 || !tune.Pad)
                b.Noise(at, 0.035f, 0.1f * level, noise, 10000f, 10000f, 6000f, new Envelope(0.0005f, 0.02f, 40f));
        }
    }

    // A hiss of rain under the tune, rising and falling a little.
    private static void Rain(SynthBuffer b, RideTune tune) =>
        b.Noise(0f, b.Seconds, 0.09f, new NoiseSource(tune.Seed + 70), 6000f, 6000f, 1500f,
            new Envelope(0f, 0f, 0f), 0.3f, 0.3f);

    // Snow: high bells on a few off-beats, picked from the bar's chord.
    private static void Bells(SynthBuffer b, RideTune tune)
    {
        var pick = new NoiseSource(tune.Seed + 90);
        for (int bar = 0; bar < 4; bar++)
            for (int beat = 0; beat < 4; beat++)
            {
                if (pick.Next01() < 0.45f) continue;
                int midi = tune.Chords[bar][(int)(pick.Next01() * 2.99f)] + 24;
                b.Bell((bar * 4 + beat + 0.5f) * tune.Beat, 0.8f, SynthBuffer.MidiToHz(midi), 0.06f, 0.8f);
            }
    }
}
