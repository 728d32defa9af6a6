using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;
using Splashdown.Engine.Timing;
using Splashdown.Game.Content.Levels;
using Splashdown.Game.Content.Sounds;
using Splashdown.Game.Progress;

namespace Splashdown.Game.Ride;

/// <summary>
/// The sound of the ride itself: the level's tune (chosen by its time of day and weather) under
/// everything, and the rush of water beneath the tube, whose loudness and pitch follow the walker's
/// pace: loud and high in a boost, a murmur while a barrier holds the rider, hushed while the level
/// waits for the steering choice. At the end of the slide the rush dies away as the rider leaves
/// the water, and the tune fades out when the complete panel opens. Fades run on real time, so
/// they also move while the game is frozen.
/// </summary>
public sealed class RideSound : Behaviour
{
    public AudioSource? music;
    public AudioSource? rush;
    public SplineWalkerBase? walker;
    public LevelComplete? end;
    public SceneObject? completePanel;
    /// <summary>Each level's sky, indexed by level number − 1: it picks the tune.</summary>
    public LevelSky[] skies = Array.Empty<LevelSky>();

    public float MusicVolume = 0.4f;
    public float StoppedVolume = 0.06f;
    public float RideVolume = 0.45f;
    public float BoostVolume = 0.9f;
    public float BoostSpeed = 6f;
    /// <summary>Volume change per real second: quick to follow the pace, slower to fade out.</summary>
    public float FollowRate = 1.6f;
    public float FadeRate = 0.5f;

    private bool _ended;

    public override void Start()
    {
        int level = mainmenumanager.levelnum;
        if (music != null && level >= 1 && level <= skies.Length)
        {
            music.Clip = SoundBank.RideMusic(skies[level - 1].Time, skies[level - 1].Weather);
            Begin(music, AudioCategory.Music, MusicVolume);
        }
        if (rush != null)
        {
            rush.Clip ??= SoundBank.Get("whoosh");
            Begin(rush, AudioCategory.Effects, 0f);
        }
    }

    private static void Begin(AudioSource source, AudioCategory category, float volume)
    {
        source.Loop = true;
        source.Category = category;
        source.Volume = volume;
        source.Play();
    }

    public override void Update()
    {
        float dt = GameTime.UnscaledDeltaTime;
        bool panel = completePanel != null && completePanel.ActiveSelf;
        _ended |= panel || (end != null && end.Gliding);
        if (rush != null)
        {
            float pace = _ended ? -1f : Pace();
            rush.Volume = Approach(rush.Volume, _ended ? 0f : RushVolumeAt(pace), dt * (_ended ? FadeRate : FollowRate));
            rush.Pitch = RushPitchAt(Math.Max(pace, 0f));
        }
        if (music != null) music.Volume = Approach(music.Volume, panel ? 0f : MusicVolume, dt * FadeRate);
    }

    // The walker's pace as the player hears it: none while the level crawls waiting for a choice.
    private float Pace()
    {
        if (walker == null) return 1f;
        return GameTime.TimeScale < 0.5f ? 0f : Math.Max(walker.Speed, 0f);
    }

    /// <summary>Quiet at a stop, the normal rush at pace 1, up to full in a boost.</summary>
    public float RushVolumeAt(float pace)
    {
        if (pace <= 1f) return StoppedVolume + (RideVolume - StoppedVolume) * Math.Clamp(pace, 0f, 1f);
        return RideVolume + (BoostVolume - RideVolume) * Math.Clamp((pace - 1f) / (BoostSpeed - 1f), 0f, 1f);
    }

    /// <summary>A low gurgle at a stop, the water's own pitch at pace 1, a third higher in a boost.</summary>
    public float RushPitchAt(float pace)
    {
        if (pace <= 1f) return 0.75f + 0.25f * Math.Clamp(pace, 0f, 1f);
        return 1f + 0.3f * Math.Clamp((pace - 1f) / (BoostSpeed - 1f), 0f, 1f);
    }

    private static float Approach(float from, float to, float step) =>
        from < to ? Math.Min(from + step, to) : Math.Max(from - step, to);
}
