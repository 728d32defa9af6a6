using Splashdown.Engine.Core;
namespace Splashdown.Engine.Audio;

/// <summary>Collects what the game asks to play; the host drains it to the audio device, if any.</summary>
public sealed class AudioSystem
{
    private readonly List<AudioEvent> _events = new();
    private readonly List<AudioSource> _sources = new();
    private const int MaxQueued = 256;

    /// <summary>Every clip played so far by name (tests and scripts check what was heard); the
    /// latest few thousand, in a list made big enough at once that playing never grows it.</summary>
    public List<string> PlayedClipNames { get; } = new(PlayedClipsKept + 1);
    private const int PlayedClipsKept = 4096;
    public IReadOnlyList<AudioSource> Sources => _sources;

    private readonly List<AudioClip> _expected = new();

    /// <summary>
    /// Clips the scene being loaded is about to loop though no source holds them yet (a level's
    /// tune, chosen while it loads and started by its first frame). A host with a sound card makes
    /// them ready within the load rather than in that frame; a new scene forgets them.
    /// </summary>
    public IReadOnlyList<AudioClip> Expected => _expected;

    public void Expect(AudioClip clip)
    {
        if (!_expected.Contains(clip)) _expected.Add(clip);
    }

    internal void ForgetExpected() => _expected.Clear();

    private float _musicVolume = 1f, _effectsVolume = 1f, _playerVolume = 1f;

    /// <summary>The player's own master volume, 0..1, heard on top of <see cref="AudioListener.Volume"/>
    /// (which the game itself sets to 0 while paused).</summary>
    public float PlayerVolume
    {
        get => _playerVolume;
        set => _playerVolume = Clamp01(value);
    }

    /// <summary>The player's volume for one category, 0..1; the host multiplies each source's volume by it.</summary>
    public float CategoryVolume(AudioCategory category) =>
        category == AudioCategory.Music ? _musicVolume : _effectsVolume;

    public void SetCategoryVolume(AudioCategory category, float volume)
    {
        if (category == AudioCategory.Music) _musicVolume = Clamp01(volume);
        else _effectsVolume = Clamp01(volume);
    }

    private static float Clamp01(float v) => Math.Clamp(float.IsFinite(v) ? v : 1f, 0f, 1f);

    internal void Post(AudioEvent e)
    {
        if (e.Kind != AudioEventKind.Stop && e.Clip != null)
        {
            if (PlayedClipNames.Count >= PlayedClipsKept) PlayedClipNames.RemoveRange(0, PlayedClipsKept / 2);
            PlayedClipNames.Add(e.Clip.Name);
        }
        if (_events.Count < MaxQueued) _events.Add(e);
    }

    /// <summary>Hands the queued requests to the device and forgets them.</summary>
    public void Drain(Action<AudioEvent> device)
    {
        foreach (var e in _events) device(e);
        _events.Clear();
    }

    /// <summary>For a host without a device: drop the queue.</summary>
    public void Discard() => _events.Clear();

    internal void Track(AudioSource s) => _sources.Add(s);
    internal void Untrack(AudioSource s) => _sources.RemoveSame(s);
}
