using Splashdown.Engine.Core;
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Engine.Threading;

/// <summary>
/// Drains <see cref="MainThreadQueue"/> every frame. It lives on its own object that survives scene
/// loads; <see cref="Ensure"/> creates it the first time something needs it.
/// </summary>
public sealed class MainThreadDispatcher : Behaviour
{
    private static MainThreadDispatcher? s_instance;

    public static MainThreadDispatcher Ensure()
    {
        if (s_instance != null && !s_instance.IsDestroyed && s_instance.SceneObject.Runtime == Runtime.Current)
            return s_instance;
        var go = new SceneObject("MainThreadDispatcher");
        go.DontDestroyOnLoad();
        s_instance = go.AddComponent<MainThreadDispatcher>();
        return s_instance;
    }

    /// <summary>Hands work to the main thread; callable from any thread.</summary>
    public void Enqueue(Action work) => MainThreadQueue.Enqueue(work);

    public override void Update() =>
        MainThreadQueue.Drain(static (work, ex) =>
            Log.Error($"MainThreadDispatcher: queued work failed: {ex.GetType().Name}: {ex.Message}"));

    public override void OnDestroy()
    {
        if (s_instance == this) s_instance = null;
    }
}
