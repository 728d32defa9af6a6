namespace Splashdown.Engine.Audio;

public enum AudioEventKind { Play, OneShot, Stop }

/// <summary>A request for the audio device, drained by the host once a frame.</summary>
public readonly record struct AudioEvent(AudioEventKind Kind, AudioSource Source, AudioClip? Clip, float Volume, float Pitch, bool Loop,
    AudioCategory Category = AudioCategory.Effects);
