using Raylib_cs;
using Splashdown.Engine.Audio;
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Desktop.Audio;

/// <summary>
/// The sound card, fed once a frame from the runtime's audio requests. Clips are uploaded once per
/// clip (as 16-bit PCM); one-shots play on a few rotating voices, looping sources stream. Without a
/// device everything is quietly dropped and raylib's audio is never touched again.
/// </summary>
public sealed unsafe class AudioOutput : IDisposable
{
    private const int AliasesPerClip = 3;
    private const float MasterFadeSeconds = 0.25f;

    private readonly Dictionary<int, ClipVoices> _clips = new();
    private readonly Dictionary<AudioSource, Sound> _playing = new();
    private readonly Dictionary<AudioSource, LoopVoice> _loops = new();
    /// <summary>Images of the clips the loaded scene is expected to loop, made in its load (see <see cref="Prepare"/>).</summary>
    private readonly Dictionary<int, byte[]> _loopImages = new();
    private readonly Action<AudioEvent> _onEvent;
    private float _masterVolume = -1f;
    private AudioSystem? _audio;
    private bool _disposed;
    private bool _deviceWanted;

    /// <param name="openDevice">Whether to use the sound card at all. It is opened at the first
    /// <see cref="Play"/>, which comes after the first frame is shown: opening it takes 10-50 ms that
    /// the first picture need not wait for.</param>
    internal AudioOutput(bool openDevice)
    {
        _onEvent = OnEvent;
        _deviceWanted = openDevice;
    }

    private void OpenDevice()
    {
        _deviceWanted = false;
        try
        {
            Window.RaylibLog.Muted = true;
            using (new QuietStderr()) Raylib.InitAudioDevice();
            Available = Raylib.IsAudioDeviceReady();
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            Available = false;
        }
        finally
        {
            Window.RaylibLog.Muted = false;
        }
        if (!Available) Log.Warning("No audio device: the game runs silently");
    }

    public bool Available { get; private set; }

    /// <summary>Hands this frame's requests to the card and keeps the loops streaming; <paramref name="muted"/>
    /// silences everything without stopping it (the window is in the background).</summary>
    public void Play(AudioSystem audio, bool muted = false)
    {
        if (_deviceWanted && !_disposed) OpenDevice();
        if (!Available || _disposed)
        {
            audio.Discard();
            return;
        }
        float master = muted ? 0f : AudioListener.Volume * audio.PlayerVolume;
        if (master != _masterVolume)
        {
            // A pause or a slider glides there over a moment instead of cutting off with a click.
            _masterVolume = _masterVolume < 0f ? master : Approach(_masterVolume, master, Raylib.GetFrameTime() / MasterFadeSeconds);
            Raylib.SetMasterVolume(_masterVolume);
        }
        _audio = audio;
        audio.Drain(_onEvent);
        // Sliders move while sounds play: a source's volume is re-applied every frame.
        foreach (var (source, sound) in _playing)
            Raylib.SetSoundVolume(sound, Heard(source.Volume, source.Category));
        foreach (var (source, loop) in _loops)
        {
            Raylib.SetMusicVolume(loop.Music, Heard(source.Volume, source.Category));
            // A loop's pitch may follow the game (the ride's rush of water follows the pace).
            Raylib.SetMusicPitch(loop.Music, Math.Clamp(source.Pitch, 0.1f, 4f));
            Raylib.UpdateMusicStream(loop.Music);
        }
    }

    /// <summary>
    /// Call after a frame that loaded a scene: the clips it is expected to loop (a level's tune)
    /// are turned into the images their streams play from now, within the load, instead of in the
    /// ride's first frame. What the scene before readied and never played is dropped.
    /// </summary>
    public void Prepare(AudioSystem audio)
    {
        if (!Available || _disposed) return;
        _loopImages.Clear();
        try
        {
            foreach (var clip in audio.Expected) _loopImages[clip.Id] = LoopVoice.Image(clip);
        }
        catch (Exception ex)
        {
            Log.Error($"Readying the scene's sounds failed: {ex.Message}"); // they are made when first played
        }
    }

    private static float Approach(float from, float to, float step) =>
        from < to ? Math.Min(from + step, to) : Math.Max(from - step, to);

    /// <summary>A source's volume scaled by the player's slider for its category.</summary>
    private float Heard(float volume, AudioCategory category) =>
        Math.Clamp(volume * (_audio?.CategoryVolume(category) ?? 1f), 0f, 1f);

    private void OnEvent(AudioEvent e)
    {
        try
        {
            switch (e.Kind)
            {
                case AudioEventKind.OneShot when e.Clip != null:
                    Start(Voices(e.Clip).NextVoice(), Heard(e.Volume, e.Category), e.Pitch);
                    break;
                case AudioEventKind.Play when e.Clip != null:
                    StopSource(e.Source, keepLoop: e.Loop ? e.Clip : null);
                    if (e.Loop) StartLoop(e.Source, e.Clip, Heard(e.Volume, e.Category), e.Pitch);
                    else
                    {
                        var voice = Voices(e.Clip).NextVoice();
                        Start(voice, Heard(e.Volume, e.Category), e.Pitch);
                        _playing[e.Source] = voice;
                    }
                    break;
                case AudioEventKind.Stop:
                    StopSource(e.Source, keepLoop: null);
                    break;
            }
        }
        catch (Exception ex)
        {
            Log.Error($"Playing '{e.Clip?.Name}' failed: {ex.Message}");
        }
    }

    private static void Start(Sound voice, float volume, float pitch)
    {
        Raylib.SetSoundVolume(voice, Math.Clamp(volume, 0f, 1f));
        Raylib.SetSoundPitch(voice, Math.Clamp(pitch, 0.1f, 4f));
        Raylib.PlaySound(voice);
    }

    private void StartLoop(AudioSource source, AudioClip clip, float volume, float pitch)
    {
        if (!_loops.TryGetValue(source, out var loop))
        {
            loop = LoopVoice.Load(clip, _loopImages.Remove(clip.Id, out var image) ? image : null);
            if (loop == null)
            {
                Log.Warning($"Loop '{clip.Name}' could not be streamed");
                return;
            }
            _loops[source] = loop;
        }
        Raylib.SetMusicVolume(loop.Music, Math.Clamp(volume, 0f, 1f));
        Raylib.SetMusicPitch(loop.Music, Math.Clamp(pitch, 0.1f, 4f));
        Raylib.SeekMusicStream(loop.Music, 0f);
        Raylib.PlayMusicStream(loop.Music);
    }

    /// <summary>Stops what the source plays; a loop of <paramref name="keepLoop"/> is kept loaded for a restart.</summary>
    private void StopSource(AudioSource source, AudioClip? keepLoop)
    {
        if (_playing.Remove(source, out var sound)) Raylib.StopSound(sound);
        if (_loops.TryGetValue(source, out var loop))
        {
            if (keepLoop != null && loop.Clip == keepLoop)
            {
                Raylib.StopMusicStream(loop.Music);
                return;
            }
            loop.Dispose();
            _loops.Remove(source);
        }
    }

    private ClipVoices Voices(AudioClip clip)
    {
        if (_clips.TryGetValue(clip.Id, out var voices)) return voices;
        var pcm = PcmConverter.ToPcm16(clip.Samples);
        Sound sound;
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave); // copies the samples
        }
        var aliases = new Sound[AliasesPerClip];
        for (int i = 0; i < aliases.Length; i++) aliases[i] = Raylib.LoadSoundAlias(sound);
        voices = new ClipVoices(sound, aliases);
        _clips[clip.Id] = voices;
        return voices;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (!Available) return;
        foreach (var loop in _loops.Values) loop.Dispose();
        _loops.Clear();
        _playing.Clear();
        foreach (var voices in _clips.Values) voices.Unload();
        _clips.Clear();
        Raylib.CloseAudioDevice();
        Available = false;
    }
}
