using Raylib_cs;

namespace Splashdown.Desktop.Audio;

/// <summary>
/// One clip on the sound card: its sound plus a few aliases sharing its samples, so quick repeats
/// (a row of coins) overlap instead of cutting each other off.
/// </summary>
internal sealed class ClipVoices(Sound sound, Sound[] aliases)
{
    private int _next;

    public Sound Sound { get; } = sound;

    /// <summary>The next voice in turn, the longest since it was last started.</summary>
    public Sound NextVoice()
    {
        if (aliases.Length == 0) return Sound;
        _next = (_next + 1) % (aliases.Length + 1);
        return _next == 0 ? Sound : aliases[_next - 1];
    }

    public void Unload()
    {
        foreach (var a in aliases) Raylib.UnloadSoundAlias(a);
        Raylib.UnloadSound(Sound);
    }
}
