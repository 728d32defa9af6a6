using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Input;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Store;
using Splashdown.Engine.Threading;
using Splashdown.Engine.Timing;
using Splashdown.Engine.UI;

namespace Splashdown.Engine;

/// <summary>
/// The running game: its objects, clock, scheduler, physics, input, interface and audio state.
/// One runtime is current at a time (the game's globals are process-wide anyway); hosts drive it
/// with <see cref="Frame"/>. The order inside a frame is written on <see cref="Behaviour"/>.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    public static Runtime? Current { get; private set; }

    private readonly List<SceneObject> _objects = new();
    private readonly List<Behaviour> _behaviours = new();
    private readonly List<Behaviour> _snapshot = new();
    private readonly TagIndex _tags = new();
    private long _serial;
    private bool _inFrame;

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Current = this;
        Store = options.Store ?? new MemorySettingsStore();
        Notices = options.Notices ?? new NoticeBoard();
        DataDir = options.DataDir;
        GameRandom = new GameRandom(options.Seed ?? GameRandom.PickSeed());
        Random = options.Random ?? GameRandom.Stream(GameRandom.GameStream);
        EffectsRandom = GameRandom.Stream(GameRandom.EffectsStream);
        LocalClock = options.LocalClock ?? new SystemLocalClock();
        Platform = options.Platform ?? new NullPlatformServices();
        RethrowFaults = options.RethrowFaults;
        Clock = new Clockwork();
        Scheduler = new Scheduler(this);
        Physics = new PhysicsWorld(this);
        Input = new InputState { ScreenWidth = options.ScreenWidth, ScreenHeight = options.ScreenHeight };
        Ui = new UiSystem(this);
        Audio = new AudioSystem();
    }

    public ISettingsStore Store { get; }
    /// <summary>What the player must be told, waiting for a scene with a notice panel.</summary>
    public NoticeBoard Notices { get; }
    public string DataDir { get; }
    /// <summary>The run's seed and the sources made from it.</summary>
    public GameRandom GameRandom { get; }
    /// <summary>The game logic's draws (<see cref="Rng"/>).</summary>
    public IRandomSource Random { get; set; }
    /// <summary>Draws of the visual effects, apart from the game's so a burst of sparkles never changes the game.</summary>
    public IRandomSource EffectsRandom { get; set; }
    public ILocalClock LocalClock { get; set; }
    public IPlatformServices Platform { get; set; }
    public bool RethrowFaults { get; set; }
    public Clockwork Clock { get; }
    public Scheduler Scheduler { get; }
    public PhysicsWorld Physics { get; }
    public InputState Input { get; }
    public UiSystem Ui { get; }
    public AudioSystem Audio { get; }
    public Rendering.RenderRegistry Render { get; } = new();
    public SceneRegistry Scenes { get; } = new();
    public SceneDefinition? ActiveScene { get; private set; }
    public IReadOnlyList<SceneObject> Objects => _objects;
    /// <summary>Faults caught and logged so far (tests and the bench read it).</summary>
    public int FaultCount { get; private set; }

    /// <summary>Makes this runtime the current one again (tests that hold several).</summary>
    public void MakeCurrent() => Current = this;

    /// <summary>
    /// Runs one frame of <paramref name="realDelta"/> seconds of real time. <paramref name="draw"/>
    /// is the host's drawing, called between destruction and the end-of-frame routines.
    /// </summary>
    public void Frame(float realDelta, Action? draw = null)
    {
        Current = this;
        _inFrame = true;
        try
        {
            int steps = Clock.BeginFrame(realDelta);
            FlushPendingWakes();
            RunStarts();

            for (int i = 0; i < steps; i++)
            {
                Clock.EnterFixedStep();
                RunPass(Pass.FixedUpdate);
                Physics.Step(Clockwork.FixedStep);
                Clock.LeaveFixedStep();
                FlushPendingWakes();
            }
            RunStarts();

            Ui.ProcessInput();
            FlushPendingWakes();
            RunPass(Pass.Update);
            FlushPendingWakes();
            Scheduler.RunDue();
            FlushPendingWakes();
            RunPass(Pass.LateUpdate);
            FlushPendingWakes();
            ProcessDestroyQueue();

            if (draw != null)
            {
                try { draw(); }
                catch (Exception ex) { ReportFault(null, "draw", ex); }
            }

            Scheduler.RunEndOfFrame();
            FlushPendingWakes();
            ProcessDestroyQueue();
            LoadPendingScene();
        }
        finally
        {
            Input.EndFrame();
            _inFrame = false;
        }
    }

    private enum Pass { Update, LateUpdate, FixedUpdate }

    private void RunPass(Pass pass)
    {
        _snapshot.Clear();
        foreach (var b in _behaviours)
        {
            bool wants = pass switch
            {
                Pass.Update => b.Hooks.Update,
                Pass.LateUpdate => b.Hooks.LateUpdate,
                _ => b.Hooks.FixedUpdate,
            };
            if (wants) _snapshot.Add(b);
        }
        foreach (var b in _snapshot)
        {
            if (!b.Started || !b.IsActiveAndEnabled) continue;
            try
            {
                switch (pass)
                {
                    case Pass.Update: b.Update(); break;
                    case Pass.LateUpdate: b.LateUpdate(); break;
                    default: b.FixedUpdate(); break;
                }
            }
            catch (Exception ex) { ReportFault(b, pass.ToString(), ex); }
        }
        _snapshot.Clear();
    }

    /// <summary>Runs <paramref name="action"/> for a behaviour, logging a fault with its object's name.</summary>
    internal void Guard(Behaviour owner, Action action, string what)
    {
        try { action(); }
        catch (Exception ex) { ReportFault(owner, what, ex); }
    }

    /// <summary>Runs a button handler or other outside call for an object, logging a fault with its name.</summary>
    public void GuardCall(string objectName, Action action, string what)
    {
        try { action(); }
        catch (Exception ex) { ReportFault(null, $"{objectName}.{what}", ex); }
    }

    internal void ReportFault(Behaviour? owner, string what, Exception ex)
    {
        FaultCount++;
        var who = owner == null ? what : $"{owner.Name} ({owner.GetType().Name}).{what}";
        var inner = ex is System.Reflection.TargetInvocationException { InnerException: { } ie } ? ie : ex;
        Log.Error($"{who} failed: {inner.GetType().Name}: {inner.Message}\n{inner.StackTrace}");
        if (RethrowFaults) throw new BehaviourFaultException(who, inner);
    }

    /// <summary>First object active in the hierarchy with the tag, in creation order.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        var group = _tags.Group(tag);
        if (group == null) return null;
        foreach (var o in group)
            if (!o.IsDestroyed && o.ActiveInHierarchy) return o;
        return null;
    }

    public SceneObject[] FindAllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        FindAllWithTag(tag, found);
        return found.ToArray();
    }

    /// <summary>Replaces the contents of <paramref name="into"/> with every object active in the
    /// hierarchy that carries the tag, in creation order. The list is given room for the hidden
    /// ones too, so a list first filled at a scene's start does not grow as they are shown (rows of
    /// coins switched on along a ride): it allocates nothing then, unless new objects take the tag.</summary>
    public void FindAllWithTag(string tag, List<SceneObject> into)
    {
        into.Clear();
        var group = _tags.Group(tag);
        if (group == null) return;
        into.EnsureCapacity(group.Count);
        foreach (var o in group)
            if (!o.IsDestroyed && o.ActiveInHierarchy) into.Add(o);
    }

    internal void OnRetagged(SceneObject o, string oldTag)
    {
        if (!IsRegistered(o)) return;
        _tags.Remove(o, oldTag);
        _tags.Add(o);
    }

    /// <summary>First object with the name, shown or hidden (for scene wiring and tools).</summary>
    public SceneObject? FindByName(string name)
    {
        foreach (var o in _objects)
            if (!o.IsDestroyed && o.Name == name) return o;
        return null;
    }

    public void Dispose()
    {
        foreach (var o in _objects.ToArray())
            if (!o.IsDestroyed && o.Transform.Parent == null) DestroyNow(o);
        _objects.Clear();
        _behaviours.Clear();
        Scheduler.Clear();
        MainThreadQueue.Clear();
        if (Current == this) Current = null;
    }
}
