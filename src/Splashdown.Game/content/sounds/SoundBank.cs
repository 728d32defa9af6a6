using Splashdown.Engine.Audio;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Rendering;
using Splashdown.Game.Content.Levels;

namespace Splashdown.Game.Content.Sounds;

/// <summary>
/// Every sound of the game by name, synthesized in code the first time it is asked for and cached
/// for the life of the process (clips are immutable, so scenes share them). The longer ones take a
/// tenth of a second each, so the window's game has them made on a worker thread from the start
/// (<see cref="PreloadInBackground"/>): whoever asks for one still being made waits for that one only.
/// </summary>
public static class SoundBank
{
    /// <summary>The names of every sound there is; the loops are "whoosh" and "music".</summary>
    public static readonly IReadOnlyList<string> Names = new[]
    {
        "coin", "bottle", "key", "heart", "magnet", "skateboard", "speedup", "barrier", "bucket",
        "watersplash", "bump", "fail", "complete", "click", "buy", "denied", "whoosh", "music",
    };

    private static readonly Dictionary<string, Lazy<AudioClip>> s_cache = new();
    private static int s_preloading;

    /// <summary>The ride's tune for a level's time of day and weather ("ride-night-snow"); made the
    /// first time a level of that sky is played, then cached like every other sound.</summary>
    public static AudioClip RideMusic(TimeOfDay time, Weather weather) =>
        Get(RideMusicName(time, weather));

    public static string RideMusicName(TimeOfDay time, Weather weather) =>
        "ride-" + time.ToString().ToLowerInvariant() + "-" + weather.ToString().ToLowerInvariant();

    public static AudioClip Get(string name)
    {
        Lazy<AudioClip>? clip;
        lock (s_cache)
        {
            if (!s_cache.TryGetValue(name, out clip))
            {
                // made outside the lock, so one long sound never holds up the others
                clip = new Lazy<AudioClip>(() => Make(name), LazyThreadSafetyMode.ExecutionAndPublication);
                s_cache[name] = clip;
            }
        }
        return clip.Value;
    }

    private static AudioClip Make(string name)
    {
        var samples = Synthesize(name);
        if (samples == null)
        {
            Log.Warning($"No sound named '{name}': playing silence");
            samples = new float[SynthBuffer.Rate / 20];
        }
        return new AudioClip(name, samples, SynthBuffer.Rate);
    }

    /// <summary>Synthesizes every sound now, so the first pickup does not wait for it.</summary>
    public static void Preload()
    {
        foreach (var name in PreloadOrder()) Get(name);
    }

    /// <summary>
    /// Starts <see cref="Preload"/> on a worker thread, once per process: the menu's tune first, then
    /// the rides' tunes and the rest, so neither the first menu frame nor a level's first frame
    /// waits a tenth of a second for its music. The rest waits for <paramref name="restAfter"/> (the
    /// first frame shown, in the window): on a busy machine it would take turns with the start itself,
    /// and the menu's loading screen leaves it seconds before any ride.
    /// </summary>
    public static void PreloadInBackground(Task? restAfter = null)
    {
        if (Interlocked.Exchange(ref s_preloading, 1) != 0) return;
        ThreadPool.QueueUserWorkItem(_ =>
        {
            if (!Ahead(() => Get(MenuTune))) return;
            if (restAfter == null) Ahead(Preload);
            else restAfter.ContinueWith(static _ => Ahead(Preload), TaskScheduler.Default);
        });
    }

    private static bool Ahead(Action make)
    {
        try
        {
            make();
            return true;
        }
        catch (Exception ex)
        {
            Log.Warning($"Making the sounds ahead failed ({ex.Message}); each is made when first played");
            return false;
        }
    }

    private const string MenuTune = "music";

    private static IEnumerable<string> PreloadOrder()
    {
        yield return MenuTune;
        yield return "whoosh";
        foreach (var time in Enum.GetValues<TimeOfDay>())
            foreach (var weather in Enum.GetValues<Weather>())
                yield return RideMusicName(time, weather);
        foreach (var name in Names) yield return name;
    }

    private static float[]? Synthesize(string name) => name switch
    {
        "coin" => PickupSounds.Coin(),
        "bottle" => PickupSounds.Bottle(),
        "key" => PickupSounds.Key(),
        "heart" => PickupSounds.Heart(),
        "magnet" => PickupSounds.Magnet(),
        "skateboard" => PickupSounds.Skateboard(),
        "speedup" => PickupSounds.Speedup(),
        "barrier" => HitSounds.Barrier(),
        "bucket" => HitSounds.Bucket(),
        "watersplash" => HitSounds.WaterSplash(),
        "bump" => HitSounds.Bump(),
        "fail" => InterfaceSounds.Fail(),
        "complete" => InterfaceSounds.Complete(),
        "click" => InterfaceSounds.Click(),
        "buy" => InterfaceSounds.Buy(),
        "denied" => InterfaceSounds.Denied(),
        "whoosh" => LoopSounds.Whoosh(),
        "music" => LoopSounds.Music(),
        _ => RideTune(name),
    };

    private static float[]? RideTune(string name)
    {
        var parts = name.Split('-');
        if (parts.Length != 3 || parts[0] != "ride") return null;
        if (!Enum.TryParse<TimeOfDay>(parts[1], ignoreCase: true, out var time) || !Enum.IsDefined(time)) return null;
        if (!Enum.TryParse<Weather>(parts[2], ignoreCase: true, out var weather) || !Enum.IsDefined(weather)) return null;
        return Sounds.RideMusic.Synthesize(time, weather);
    }
}
