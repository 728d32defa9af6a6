namespace Splashdown.Engine.Audio;

/// <summary>Collects what the game asks to play; the host drains it to the audio device, if any.</summary>
public sealed class AudioSystem
{
    private readonly List<AudioEvent> _events = new();
    private readonly List<AudioSource> _sources = new();
    private const int MaxQueued = 256;

    /// <summary>Every clip played so far by name (tests and scripts check what was heard).</summary>
    public List<string> PlayedClipNames { get; } = new();
    public IReadOnlyList<AudioSource> Sources => _sources;

    internal void Post(AudioEvent e)
    {
        if (e.Kind != AudioEventKind.Stop && e.Clip != null)
        {
            if (PlayedClipNames.Count > 4096) PlayedClipNames.RemoveRange(0, 2048);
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
    internal void Untrack(AudioSource s) => _sources.Remove(s);
}
