using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;

namespace Splashdown.Engine;

// Creation, waking, showing, hiding and destruction of scene objects and their behaviours.
public sealed partial class Runtime
{
    private readonly List<SceneObject> _pendingWake = new();
    private readonly List<SceneObject> _wakeSnapshot = new();
    private readonly List<Behaviour> _startQueue = new();
    private readonly List<Behaviour> _startSnapshot = new();
    private readonly List<SceneObject> _destroyQueue = new(16); // room from the start: the first barrier hit of a ride queues one
    private readonly HashSet<SceneObject> _registered = new();
    // Lists lent to RefreshActivation and DestroyNow, which a callback may re-enter; reused so that
    // showing, hiding or destroying an object in play (a coin or a barrier hit) allocates nothing.
    // A few made up front, with room: a destroy in play borrows two at once (the batch and the
    // objects under each), and the first of a run should find them ready.
    private readonly Stack<List<SceneObject>> _spareNodeLists = new([new(64), new(64), new(64)]);
    private readonly Stack<List<Component>> _spareComponentLists = new([new(16), new(16), new(16)]);
    private bool _buildingScene;

    internal bool IsRegistered(SceneObject o) => _registered.Contains(o);

    internal void Register(SceneObject o)
    {
        o.Serial = ++_serial;
        _objects.Add(o);
        _registered.Add(o);
        _tags.Add(o);
        _pendingWake.Add(o);
    }

    internal void OnComponentAdded(SceneObject owner, Component c)
    {
        if (c is Behaviour b) _behaviours.Add(b);
        c.OnRegistered(this);
        if (c is Rigidbody) Physics.InvalidateRigs();
        // A component added to an object that is already awake wakes at once.
        if (!owner.PendingWake && c is Behaviour live && owner.ActiveInHierarchy) WakeBehaviour(live);
    }

    /// <summary>Wakes every object created since the last safe point (none while a scene is being built).</summary>
    internal void FlushPendingWakes()
    {
        if (_buildingScene) return;
        int guard = 0;
        while (_pendingWake.Count > 0 && guard++ < 64)
        {
            _wakeSnapshot.Clear();
            _wakeSnapshot.AddRange(_pendingWake);
            _pendingWake.Clear();
            foreach (var o in _wakeSnapshot)
            {
                if (o.IsDestroyed || !o.PendingWake) continue;
                o.PendingWake = false;
                o.SetActiveInHierarchy(o.ComputeActiveInHierarchy());
                if (!o.ActiveInHierarchy) continue;
                foreach (var c in o.Components.ToArray())
                    if (c is Behaviour b && !b.IsDestroyed) WakeBehaviour(b);
            }
        }
        _wakeSnapshot.Clear();
    }

    /// <summary>Public safe point for hosts and tests that build objects outside a frame.</summary>
    public void FlushCreated() => FlushPendingWakes();

    private void WakeBehaviour(Behaviour b)
    {
        if (!b.Awoken)
        {
            b.Awoken = true;
            try { b.Awake(); }
            catch (Exception ex) { ReportFault(b, nameof(Behaviour.Awake), ex); }
        }
        if (b.Enabled && !b.LiveCallbacksSent && !b.IsDestroyed && b.SceneObject.ActiveInHierarchy)
        {
            b.LiveCallbacksSent = true;
            try { b.OnEnable(); }
            catch (Exception ex) { ReportFault(b, nameof(Behaviour.OnEnable), ex); }
            if (!b.Started) _startQueue.Add(b);
        }
    }

    private void SendDisable(Behaviour b)
    {
        if (!b.LiveCallbacksSent) return;
        b.LiveCallbacksSent = false;
        try { b.OnDisable(); }
        catch (Exception ex) { ReportFault(b, nameof(Behaviour.OnDisable), ex); }
    }

    /// <summary>Recomputes active-in-hierarchy below <paramref name="root"/> after a show, hide or re-parent.</summary>
    internal void RefreshActivation(SceneObject root)
    {
        var nodes = BorrowNodes();
        var components = BorrowComponents();
        try { RefreshActivation(root, nodes, components); }
        finally
        {
            Return(nodes);
            Return(components);
        }
    }

    private List<SceneObject> BorrowNodes() => _spareNodeLists.Count > 0 ? _spareNodeLists.Pop() : new List<SceneObject>();
    private List<Component> BorrowComponents() => _spareComponentLists.Count > 0 ? _spareComponentLists.Pop() : new List<Component>();

    private void Return(List<SceneObject> nodes)
    {
        nodes.Clear();
        _spareNodeLists.Push(nodes);
    }

    private void Return(List<Component> components)
    {
        components.Clear();
        _spareComponentLists.Push(components);
    }

    private void RefreshActivation(SceneObject root, List<SceneObject> nodes, List<Component> components)
    {
        Collect(root, nodes);
        foreach (var o in nodes)
        {
            bool now = o.ComputeActiveInHierarchy();
            if (now == o.ActiveInHierarchy) continue;
            o.SetActiveInHierarchy(now);
            if (o.PendingWake) continue; // its wake-up comes at the next safe point
            components.Clear();
            components.AddRange(o.Components);
            foreach (var c in components)
            {
                if (c.IsDestroyed) continue;
                if (c is Collider col) col.ResetSweep();
                if (c is not Behaviour b) continue;
                if (now) WakeBehaviour(b);
                else
                {
                    SendDisable(b);
                    Scheduler.StopRoutines(b); // hiding stops routines; delayed calls keep running
                }
            }
        }
    }

    internal void RefreshBehaviour(Behaviour b)
    {
        var o = b.SceneObject;
        if (o.PendingWake || !o.ActiveInHierarchy) return;
        if (b.Enabled) WakeBehaviour(b);
        else SendDisable(b);
    }

    private static void Collect(SceneObject root, List<SceneObject> into)
    {
        into.Add(root);
        var children = root.Transform.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i].SceneObject, into);
    }

    /// <summary>Runs Start for every live behaviour that has not started, in the order they came alive.</summary>
    internal void RunStarts()
    {
        int guard = 0;
        while (_startQueue.Count > 0 && guard++ < 64)
        {
            _startSnapshot.Clear();
            _startSnapshot.AddRange(_startQueue);
            _startQueue.Clear();
            foreach (var b in _startSnapshot)
            {
                if (b.Started || b.IsDestroyed) continue;
                if (!b.IsActiveAndEnabled) continue; // re-queued when it comes alive again
                b.Started = true;
                try { b.Start(); }
                catch (Exception ex) { ReportFault(b, nameof(Behaviour.Start), ex); }
            }
            FlushPendingWakes();
        }
        _startSnapshot.Clear();
    }

    internal void RequestDestroy(SceneObject o)
    {
        if (o.IsDestroyed || _destroyQueue.Contains(o)) return;
        _destroyQueue.Add(o);
        if (!_inFrame && !_buildingScene) ProcessDestroyQueue();
    }

    private void ProcessDestroyQueue()
    {
        if (_destroyQueue.Count == 0) return;
        var batch = BorrowNodes();
        batch.AddRange(_destroyQueue);
        _destroyQueue.Clear();
        try
        {
            foreach (var o in batch)
                if (!o.IsDestroyed) DestroyNow(o);
        }
        finally { Return(batch); }
        Compact();
    }

    internal void DestroyNow(SceneObject root)
    {
        var nodes = BorrowNodes();
        var components = BorrowComponents();
        try { DestroyNow(root, nodes, components); }
        finally
        {
            Return(nodes);
            Return(components);
        }
    }

    private void DestroyNow(SceneObject root, List<SceneObject> nodes, List<Component> components)
    {
        Collect(root, nodes);
        root.Transform.SetParentSilently(null);
        foreach (var o in nodes)
        {
            components.Clear();
            components.AddRange(o.Components);
            foreach (var c in components)
            {
                if (c is Behaviour b)
                {
                    SendDisable(b);
                    if (b.Awoken)
                    {
                        try { b.OnDestroy(); }
                        catch (Exception ex) { ReportFault(b, nameof(Behaviour.OnDestroy), ex); }
                    }
                    Scheduler.Forget(b);
                }
                c.IsDestroyed = true;
                c.OnUnregistered(this);
            }
            o.IsDestroyed = true;
            o.SetActiveInHierarchy(false);
            _registered.Remove(o);
        }
        Physics.InvalidateRigs();
    }

    private void Compact()
    {
        _objects.RemoveAll(static o => o.IsDestroyed);
        _behaviours.RemoveAll(static b => b.IsDestroyed);
        _pendingWake.RemoveAll(static o => o.IsDestroyed);
        _tags.RemoveDestroyed();
    }
}
