namespace Splashdown.Game.Content.Sounds;

/// <summary>
/// The character of one ride tune: its pace, its four-bar chord loop (a bass root and a triad per
/// bar), the scale its melody walks, the melody's rhythm within a bar and how it is played, and how
/// hard the beat drives.
/// </summary>
internal sealed record RideTune(
    float Beat,
    int[] Roots,
    int[][] Chords,
    int[] Scale,
    float[] Rhythm,
    Waveform Lead,
    float LeadVolume,
    float Drums,
    bool Pad,
    uint Seed);
