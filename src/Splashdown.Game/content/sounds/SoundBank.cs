using Splashdown.Engine.Audio;

namespace Splashdown.Game.Content.Sounds;

/// <summary>Every sound of the game by name, synthesized once and cached.</summary>
public static class SoundBank
{
    private static readonly Dictionary<string, AudioClip> s_cache = new();

    public static AudioClip Get(string name)
    {
        lock (s_cache)
        {
            if (!s_cache.TryGetValue(name, out var clip))
            {
                clip = new AudioClip(name, new float[441]);
                s_cache[name] = clip;
            }
            return clip;
        }
    }
}
