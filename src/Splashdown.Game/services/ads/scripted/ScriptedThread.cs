namespace Splashdown.Game.Services.Ads.Scripted;

/// <summary>Runs a network callback on a thread of its own, the way an SDK would, and waits for it.</summary>
public static class ScriptedThread
{
    /// <summary>Returns the managed id of the thread that ran <paramref name="callback"/>.</summary>
    public static int Run(Action callback)
    {
        int id = 0;
        Exception? fault = null;
        var thread = new Thread(() =>
        {
            id = Environment.CurrentManagedThreadId;
            try { callback(); }
            catch (Exception ex) { fault = ex; }
        }) { IsBackground = true, Name = "scripted ad network" };
        thread.Start();
        thread.Join();
        if (fault != null) throw new InvalidOperationException("A scripted ad callback failed", fault);
        return id;
    }
}
