/*
 * Turns play and stop calls into events on the runtime's audio queue, and tells from the clock
 * alone whether a clip still sounds. Play sets the flag and start time that IsPlaying reads; Stop
 * and unregistering clear the flag, but a clip running out does not.
 */
using Splashdown.Engine.Core;

namespace Splashdown.Engine.Audio;

/// <summary>Plays clips. The host's audio device hears it through <see cref="AudioSystem"/>; without
/// one, playing only keeps time, so the game behaves the same in silence.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }

    /// <summary>Which of the player's volume sliders this source answers to.</summary>
    public AudioCategory Category { get; set; } = AudioCategory.Effects;

    internal double StartedAt = double.NegativeInfinity;
    internal bool Playing;

    public bool IsPlaying
    {
        get
        {
            if (!Playing || Clip == null) return false;
            if (Loop) return true;
            var rt = SceneObject.Runtime;
            // Pitch shortens the time: a 3 s clip at pitch 2 counts as playing for 1.5 s. The 0.01
            // floor keeps a zero pitch from dividing by zero.
            return rt.Clock.UnscaledTime - StartedAt < Clip.Length / Math.Max(Pitch, 0.01f);
        }
    }

    public void Play()
    {
        if (Clip == null || IsDestroyed) return;
        Playing = true;
        StartedAt = SceneObject.Runtime.Clock.UnscaledTime;
        SceneObject.Runtime.Audio.Post(new AudioEvent(AudioEventKind.Play, this, Clip, Volume, Pitch, Loop, Category));
    }

    /// <summary>
    /// Leaves Playing and StartedAt alone, so IsPlaying does not report a one-shot.
    /// </summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (IsDestroyed) return;
        SceneObject.Runtime.Audio.Post(new AudioEvent(AudioEventKind.OneShot, this, clip, Volume * volumeScale, Pitch, false, Category));
    }

    public void Stop()
    {
        if (!Playing) return;
        Playing = false;
        SceneObject.Runtime.Audio.Post(new AudioEvent(AudioEventKind.Stop, this, Clip, 0, 1, false, Category));
    }

    internal override void OnRegistered(Runtime runtime) => runtime.Audio.Track(this);

    internal override void OnUnregistered(Runtime runtime)
    {
        // A looping clip has no end of its own, so removing its source must request the stop.
        if (Playing) runtime.Audio.Post(new AudioEvent(AudioEventKind.Stop, this, Clip, 0, 1, false, Category));
        Playing = false;
        runtime.Audio.Untrack(this);
    }
}
