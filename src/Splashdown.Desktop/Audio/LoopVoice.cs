using System.Runtime.InteropServices;
using Raylib_cs;
using Splashdown.Engine.Audio;

namespace Splashdown.Desktop.Audio;

/// <summary>
/// A looping clip streamed from a WAV image in native memory (raylib reads it while playing, so the
/// memory lives as long as the stream). Streams loop without the gap a restarted sound would leave.
/// </summary>
internal sealed unsafe class LoopVoice : IDisposable
{
    private readonly void* _wav;

    private LoopVoice(AudioClip clip, Music music, void* wav)
    {
        Clip = clip;
        Music = music;
        _wav = wav;
    }

    public AudioClip Clip { get; }
    public Music Music { get; }

    /// <summary>The WAV image a loop of <paramref name="clip"/> streams from (a tune's takes a few milliseconds to make).</summary>
    public static byte[] Image(AudioClip clip) => PcmConverter.ToWav(PcmConverter.ToPcm16(clip.Samples), clip.SampleRate);

    /// <param name="image">its <see cref="Image"/> made ahead, or null to make it now</param>
    public static LoopVoice? Load(AudioClip clip, byte[]? image = null)
    {
        var bytes = image ?? Image(clip);
        void* wav = NativeMemory.Alloc((nuint)bytes.Length);
        bytes.AsSpan().CopyTo(new Span<byte>(wav, bytes.Length));
        Music music;
        fixed (byte* type = ".wav\0"u8)
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)wav, bytes.Length);
        if (!Raylib.IsMusicValid(music))
        {
            NativeMemory.Free(wav);
            return null;
        }
        music.Looping = true;
        return new LoopVoice(clip, music, wav);
    }

    public void Dispose()
    {
        Raylib.StopMusicStream(Music);
        Raylib.UnloadMusicStream(Music);
        NativeMemory.Free(_wav);
    }
}
