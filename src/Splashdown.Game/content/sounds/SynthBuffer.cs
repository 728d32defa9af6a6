namespace Splashdown.Game.Content.Sounds;

/// <summary>
/// A mono mixing buffer at 44.1 kHz that sounds are written into, voice by voice. A looping buffer
/// wraps writes past its end round to the start, so a loop is seamless by construction.
/// </summary>
internal sealed class SynthBuffer
{
    public const int Rate = 44100;

    private readonly float[] _data;
    private readonly bool _wraps;

    public SynthBuffer(float seconds, bool wraps = false)
    {
        _data = new float[Math.Max(1, (int)MathF.Round(seconds * Rate))];
        _wraps = wraps;
    }

    public int Length => _data.Length;
    public float Seconds => _data.Length / (float)Rate;

    private void Add(int index, float value)
    {
        if (_wraps) index %= _data.Length;
        else if (index >= _data.Length) return;
        if (index >= 0) _data[index] += value;
    }

    /// <summary>A note gliding from <paramref name="fromHz"/> to <paramref name="toHz"/> (exponentially), with optional vibrato.</summary>
    public void Tone(float start, float duration, float fromHz, float toHz, Waveform wave, float volume,
        Envelope envelope, float vibratoHz = 0f, float vibratoDepth = 0f)
    {
        int first = (int)(start * Rate);
        int count = (int)(duration * Rate);
        double phase = 0;
        float ratio = toHz / fromHz;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Rate;
            float hz = fromHz * MathF.Pow(ratio, t / duration);
            if (vibratoDepth > 0f) hz *= 1f + vibratoDepth * MathF.Sin(MathF.Tau * vibratoHz * t);
            phase += hz / Rate;
            Add(first + i, Shape(wave, phase) * volume * envelope.At(t, duration));
        }
    }

    /// <summary>A steady note (no glide).</summary>
    public void Note(float start, float duration, float hz, Waveform wave, float volume, Envelope envelope) =>
        Tone(start, duration, hz, hz, wave, volume, envelope);

    /// <summary>
    /// Filtered noise: a low-pass whose cut-off sweeps from <paramref name="fromCutoff"/> to
    /// <paramref name="toCutoff"/> Hz, then a high-pass at <paramref name="highPass"/> Hz (0 = none).
    /// </summary>
    public void Noise(float start, float duration, float volume, NoiseSource noise, float fromCutoff, float toCutoff,
        float highPass, Envelope envelope, float tremoloHz = 0f, float tremoloDepth = 0f)
    {
        int first = (int)(start * Rate);
        int count = (int)(duration * Rate);
        float low = 0f, lowOfHigh = 0f;
        float hp = highPass > 0f ? OnePole(highPass) : 0f;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Rate;
            float cutoff = fromCutoff + (toCutoff - fromCutoff) * (t / duration);
            low += (noise.Next() - low) * OnePole(cutoff);
            float value = low;
            if (highPass > 0f)
            {
                lowOfHigh += (value - lowOfHigh) * hp;
                value -= lowOfHigh;
            }
            float tremolo = tremoloDepth > 0f ? 1f - tremoloDepth * (0.5f + 0.5f * MathF.Sin(MathF.Tau * tremoloHz * t)) : 1f;
            Add(first + i, value * volume * tremolo * envelope.At(t, duration));
        }
    }

    /// <summary>A struck metal or glass: a few inharmonic partials that die away at their own rates.</summary>
    public void Bell(float start, float duration, float hz, float volume, float brightness = 1f)
    {
        Tone(start, duration, hz, hz, Waveform.Sine, volume, new Envelope(0.002f, 0.05f, 4f));
        Tone(start, duration * 0.7f, hz * 2.01f, hz * 2.01f, Waveform.Sine, volume * 0.45f * brightness, new Envelope(0.002f, 0.04f, 7f));
        Tone(start, duration * 0.4f, hz * 3.02f, hz * 3.02f, Waveform.Sine, volume * 0.2f * brightness, new Envelope(0.001f, 0.03f, 12f));
    }

    /// <summary>Scales the whole buffer so its loudest sample is <paramref name="peak"/>.</summary>
    public void Normalize(float peak)
    {
        float max = 0f;
        foreach (var v in _data) max = Math.Max(max, MathF.Abs(v));
        if (max < 1e-6f) return;
        float k = peak / max;
        for (int i = 0; i < _data.Length; i++) _data[i] *= k;
    }

    /// <summary>Short fades at both ends, so a one-shot starts and stops without a click.</summary>
    public void FadeEnds(float inSeconds = 0.002f, float outSeconds = 0.01f)
    {
        int fadeIn = Math.Min(_data.Length, (int)(inSeconds * Rate));
        int fadeOut = Math.Min(_data.Length, (int)(outSeconds * Rate));
        for (int i = 0; i < fadeIn; i++) _data[i] *= i / (float)fadeIn;
        for (int i = 0; i < fadeOut; i++) _data[_data.Length - 1 - i] *= i / (float)fadeOut;
    }

    /// <summary>
    /// Turns a loop round so it begins at its quietest point near a zero crossing: the seam is
    /// unchanged (the loop is circular) but the first and last samples sit near silence.
    /// </summary>
    public void RotateToQuietStart()
    {
        int best = 0;
        float bestValue = float.MaxValue;
        for (int i = 1; i < _data.Length; i++)
        {
            float v = MathF.Abs(_data[i]) + MathF.Abs(_data[i - 1]);
            if (v < bestValue) { bestValue = v; best = i; }
        }
        if (best == 0) return;
        var copy = (float[])_data.Clone();
        for (int i = 0; i < _data.Length; i++) _data[i] = copy[(best + i) % copy.Length];
    }

    /// <summary>Blends the last <paramref name="seconds"/> into the start, then drops them: a loop from a sound that was not one.</summary>
    public float[] CrossfadedLoop(float seconds)
    {
        int tail = Math.Clamp((int)(seconds * Rate), 1, _data.Length / 2);
        int length = _data.Length - tail;
        var loop = new float[length];
        Array.Copy(_data, loop, length);
        for (int i = 0; i < tail; i++)
        {
            float x = i / (float)tail;
            loop[i] = _data[i] * MathF.Sqrt(x) + _data[length + i] * MathF.Sqrt(1f - x);
        }
        return loop;
    }

    /// <summary>Adds finished samples from the start of the buffer.</summary>
    public void Mix(float[] samples)
    {
        int n = Math.Min(samples.Length, _data.Length);
        for (int i = 0; i < n; i++) _data[i] += samples[i];
    }

    public float[] ToArray() => (float[])_data.Clone();

    public static float MidiToHz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    private static float OnePole(float cutoffHz) =>
        1f - MathF.Exp(-MathF.Tau * Math.Clamp(cutoffHz, 10f, Rate * 0.45f) / Rate);

    private static float Shape(Waveform wave, double phase)
    {
        float p = (float)(phase - Math.Floor(phase));
        return wave switch
        {
            Waveform.Sine => MathF.Sin(MathF.Tau * p),
            Waveform.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
            // a rounded square: the buzz of a chiptune without its harsh aliasing
            Waveform.SoftSquare => MathF.Tanh(4f * MathF.Sin(MathF.Tau * p)) * 0.8f,
            _ => 2f * p - 1f,
        };
    }
}
