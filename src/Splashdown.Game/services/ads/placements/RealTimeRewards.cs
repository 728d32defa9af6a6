using Splashdown.Engine;
using Splashdown.Engine.Core;
using Splashdown.Engine.Store;

namespace Splashdown.Game.Services.Ads.Placements;

/// <summary>
/// Video rewards earned while the game stands still (the fail panel freezes it): game time would
/// never reach them, so they are paid after real seconds instead, by an object that survives scene
/// loads, so Restart or Home right after the video does not lose them either.
/// </summary>
public sealed class RealTimeRewards : Behaviour
{
    public const string ObjectName = "RealTimeRewards";

    private readonly List<(double Due, string Key, int Amount)> _pending = new();

    /// <summary>Pays <paramref name="amount"/> into <paramref name="key"/> after <paramref name="seconds"/> of real time.</summary>
    public static void Add(string key, int amount, float seconds)
    {
        var runtime = Runtime.Current ?? throw new InvalidOperationException("no runtime is running");
        Holder(runtime)._pending.Add((runtime.Clock.UnscaledTime + seconds, key, amount));
    }

    /// <summary>Rewards still waiting (tests and tools).</summary>
    public int Pending => _pending.Count;

    private static RealTimeRewards Holder(Runtime runtime)
    {
        var found = runtime.FindByName(ObjectName)?.GetComponent<RealTimeRewards>();
        if (found != null && !found.IsDestroyed) return found;
        var obj = new SceneObject(ObjectName);
        obj.DontDestroyOnLoad();
        return obj.AddComponent<RealTimeRewards>();
    }

    public override void Update()
    {
        if (_pending.Count == 0) return;
        double now = SceneObject.Runtime.Clock.UnscaledTime;
        for (int i = 0; i < _pending.Count; i++)
        {
            var (due, key, amount) = _pending[i];
            if (now + 1e-6 < due) continue;
            _pending.RemoveAt(i--);
            Prefs.AddInt(key, amount);
        }
    }
}
