using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Timing;

namespace Splashdown.Engine.Core;

/// <summary>
/// The base of every game behaviour.
///
/// Callbacks: <see cref="Awake"/> when the object is first active (for an object that starts hidden,
/// when first shown); <see cref="OnEnable"/>/<see cref="OnDisable"/> as the behaviour becomes live or
/// not; <see cref="Start"/> once, just before its first frame update; <see cref="Update"/>,
/// <see cref="LateUpdate"/>, <see cref="FixedUpdate"/>; <see cref="OnTriggerEnter"/>; <see cref="OnDestroy"/>.
/// In a loading scene every Awake and OnEnable runs before any Start.
///
/// The frame, in order:
/// 1. pending Starts;
/// 2. physics steps of 0.02 s of game time while the accumulator holds one (none at time scale 0),
///    each: FixedUpdate, rigid-body integration, trigger detection and OnTriggerEnter;
/// 3. interface input (pointer presses, scripted clicks), then Update;
/// 4. delayed calls and timed routines that are due;
/// 5. LateUpdate;
/// 6. destruction of what was destroyed during the frame;
/// 7. drawing (by the host);
/// 8. end-of-frame routines;
/// 9. a requested scene load.
/// A callback that throws is logged with its object's name and the frame goes on.
/// </summary>
// Delayed calls find a behaviour's operations by name and the frame loop looks for overridden
// callbacks, so a trimmed build keeps every method of every behaviour type.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool LiveCallbacksSent { get; set; }
    internal BehaviourHooks Hooks { get; private set; }

    protected Behaviour() => Hooks = BehaviourHooks.For(GetType());

    /// <summary>This behaviour's type, with its operations kept in a trimmed build.</summary>
    [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)]
    internal Type Kind => GetType();

    /// <summary>A disabled behaviour gets no frame callbacks; its delayed calls still run.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!IsDestroyed && IsAttached) SceneObject.Runtime.RefreshBehaviour(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && IsAttached && SceneObject.ActiveInHierarchy && !IsDestroyed;

    internal bool IsAttached => ComponentAttached;

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void FixedUpdate() { }
    public virtual void OnTriggerEnter(Collider other) { }
    public virtual void OnTriggerExit(Collider other) { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }

    private Dictionary<string, Action>? _callsByName;

    /// <summary>The delegate calling one of this behaviour's operations, made once per name, so a
    /// repeated delayed call allocates nothing.</summary>
    internal Action? KnownCall(string name) =>
        _callsByName != null && _callsByName.TryGetValue(name, out var known) ? known : null;

    internal Action CallByName(string name, System.Reflection.MethodInfo method)
    {
        _callsByName ??= new Dictionary<string, Action>(StringComparer.Ordinal);
        if (_callsByName.TryGetValue(name, out var known)) return known;
        var call = (Action)Delegate.CreateDelegate(typeof(Action), this, method);
        _callsByName[name] = call;
        return call;
    }

    /// <summary>Runs this behaviour's public or private parameterless operation <paramref name="methodName"/>
    /// after <paramref name="seconds"/> of game time. Later requests never cancel earlier ones.</summary>
    public void Invoke(string methodName, float seconds) => SceneObject.Runtime.Scheduler.Invoke(this, methodName, seconds);

    /// <summary>
    /// Makes ready the operations this behaviour will later pass to <see cref="Invoke"/>, so that the
    /// first such call in play allocates nothing. Call it from Awake, which runs as the scene loads.
    /// </summary>
    protected void PrepareInvoke(params string[] methodNames)
    {
        foreach (var name in methodNames) SceneObject.Runtime.Scheduler.Prepare(this, name);
    }

    public void CancelInvoke(string methodName) => SceneObject.Runtime.Scheduler.CancelInvoke(this, methodName);
    public void CancelInvoke() => SceneObject.Runtime.Scheduler.CancelInvoke(this, null);
    public bool IsInvoking(string methodName) => SceneObject.Runtime.Scheduler.IsInvoking(this, methodName);

    /// <summary>Starts a timed routine; it runs at once up to its first wait.</summary>
    public Routine? StartRoutine(IEnumerator routine) => SceneObject.Runtime.Scheduler.StartRoutine(this, routine);
    /// <summary>Starts a run of a fixed list of steps (see <see cref="RoutineSteps"/>); no handle, and no allocation.</summary>
    public void StartSteps(RoutineSteps steps) => SceneObject.Runtime.Scheduler.StartSteps(this, steps);
    public void StopRoutine(Routine? routine) { if (routine != null) SceneObject.Runtime.Scheduler.StopRoutine(routine); }
    public void StopAllRoutines() => SceneObject.Runtime.Scheduler.StopRoutines(this);
}
