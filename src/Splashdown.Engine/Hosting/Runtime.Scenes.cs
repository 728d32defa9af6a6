using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Scenes;

namespace Splashdown.Engine;

// Scene loads: requested during a frame, carried out at its very end.
public sealed partial class Runtime
{
    private SceneDefinition? _pendingScene;

    public bool SceneLoadPending => _pendingScene != null;

    /// <summary>Scenes loaded so far, reloads of the same one included: a host compares it across a
    /// frame to learn that the frame ended in a load.</summary>
    public int SceneLoads { get; private set; }

    public void RequestSceneLoad(int buildIndex)
    {
        var def = Scenes.Find(buildIndex);
        if (def == null) { Log.Error($"Scene with build index {buildIndex} couldn't be loaded: it is not in the build"); return; }
        _pendingScene = def;
    }

    public void RequestSceneLoad(string name)
    {
        var def = Scenes.Find(name);
        if (def == null) { Log.Error($"Scene '{name}' couldn't be loaded: it is not in the build"); return; }
        _pendingScene = def;
    }

    private void LoadPendingScene()
    {
        if (_pendingScene == null) return;
        var def = _pendingScene;
        _pendingScene = null;
        LoadSceneNow(def);
    }

    /// <summary>Replaces every object that does not survive scene loads with the scene's own. Hosts call
    /// this for the first scene; behaviours ask through <see cref="SceneLoader"/> instead.</summary>
    public void LoadSceneNow(SceneDefinition def)
    {
        Current = this;
        foreach (var o in _objects.ToArray())
            if (!o.IsDestroyed && o.Transform.Parent == null && !o.SurvivesSceneLoads) DestroyNow(o);
        Compact();
        _destroyQueue.Clear();
        // Between scenes nothing is being played: the moment to bring the save file up to date.
        Store.Checkpoint();
        ActiveScene = def;
        SceneLoads++;
        Audio.ForgetExpected();
        _buildingScene = true;
        try { def.Build(); }
        catch (Exception ex) { ReportFault(null, $"building scene '{def.Name}'", ex); }
        finally { _buildingScene = false; }
        Log.Info($"Scene '{def.Name}' (build index {def.BuildIndex}) loaded");
        FlushPendingWakes();
        foreach (var b in _behaviours) Timing.Scheduler.PrepareCalls(b);
    }

    public void LoadSceneNow(int buildIndex) =>
        LoadSceneNow(Scenes.Find(buildIndex) ?? throw new ArgumentException($"no scene with build index {buildIndex}"));

    public void LoadSceneNow(string name) =>
        LoadSceneNow(Scenes.Find(name) ?? throw new ArgumentException($"no scene named '{name}'"));
}
