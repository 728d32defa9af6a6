/*
 * Keeps call names, each with the managed id of the thread that recorded it, in one list behind
 * one lock, so networks can record while a test reads. Readers get copies or a count, so an array
 * already handed out does not change when more calls arrive or Clear runs.
 */
namespace Splashdown.Game.Services.Ads.Scripted;

/// <summary>Every call the ad manager makes into the scripted networks, in order, from any thread.</summary>
public sealed class AdCallJournal
{
    private readonly object _lock = new();
    private readonly List<AdCall> _calls = new();

    public void Record(string name)
    {
        lock (_lock) _calls.Add(new AdCall(name, Environment.CurrentManagedThreadId));
    }

    public AdCall[] Calls
    {
        get { lock (_lock) return _calls.ToArray(); }
    }

    public string[] Names
    {
        get
        {
            lock (_lock)
            {
                var names = new string[_calls.Count];
                for (int i = 0; i < names.Length; i++) names[i] = _calls[i].Name;
                return names;
            }
        }
    }

    /// <summary>
    /// Matches the whole name exactly, case included; an unknown name gives 0.
    /// </summary>
    public int Count(string name)
    {
        int n = 0;
        lock (_lock)
            foreach (var c in _calls)
                if (c.Name == name) n++;
        return n;
    }

    public void Clear()
    {
        lock (_lock) _calls.Clear();
    }
}
