using Splashdown.Engine.Audio;

namespace Splashdown.Desktop.Audio;

/// <summary>The sound card, fed from the runtime's audio requests once a frame.</summary>
public sealed class AudioOutput : IDisposable
{
    public bool Available { get; private set; }

    public void Play(AudioSystem audio) => audio.Discard();

    public void Dispose() { }
}
