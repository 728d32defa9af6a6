using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Splashdown.Engine.Core;
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Engine.Timing;

/// <summary>Delayed calls by name and timed routines, both on game time.</summary>
public sealed class Scheduler
{
    private struct PendingCall
    {
        public Behaviour Owner;
        public string Name;
        public Action Call;
        public double Due;
        public long Order;
    }

    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> s_methods = new();
    /// <summary>The operations each behaviour type has been asked to call later, learnt as the game runs.</summary>
    private static readonly ConcurrentDictionary<Type, (string Name, MethodInfo Method)[]> s_calledLater = new();
    // Room for what a ride keeps pending at once, so its first drink or hit does not grow the lists.
    private const int ExpectedPending = 32;

    // Made with the type, not by the first delayed call of a run (a lambda's delegate is made where
    // it is first used, and that first due call may come in the middle of a ride).
    private static readonly Comparison<PendingCall> s_dueFirst =
        static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order);

    private readonly Runtime _runtime;
    private readonly List<PendingCall> _calls = new(ExpectedPending);
    private readonly List<PendingCall> _dueCalls = new(ExpectedPending);
    private readonly List<Routine> _routines = new(ExpectedPending);
    private readonly List<Routine> _routineSnapshot = new(ExpectedPending);
    // Routines that ran a RoutineSteps: done ones wait in _retired until no pass over the routines
    // can still be looking at them, then go back to _spare.
    private readonly List<Routine> _retired = new(ExpectedPending);
    private readonly Stack<Routine> _spare = new(ExpectedPending);
    private long _callOrder;

    /// <summary>Step routines made ready with the scheduler, so the first few of a ride find one.</summary>
    private const int SpareStepRoutines = 4;

    internal Scheduler(Runtime runtime)
    {
        _runtime = runtime;
        for (int i = 0; i < SpareStepRoutines; i++) _spare.Push(NewStepRoutine(null));
    }

    private static Routine NewStepRoutine(Behaviour? owner)
    {
        var cursor = new StepCursor();
        return new Routine(owner!, cursor) { Cursor = cursor };
    }

    public int PendingCallCount => _calls.Count;
    public int RoutineCount => _routines.Count;

    public void Invoke(Behaviour owner, string methodName, float seconds)
    {
        // the behaviour's own delegate first: the lookup by type and name costs a little each time
        var call = owner.KnownCall(methodName);
        if (call == null)
        {
            var method = Operation(owner.GetType(), methodName);
            if (method == null)
            {
                Log.Error($"{owner.Name}: {owner.GetType().Name} has no operation '{methodName}' to call later");
                return;
            }
            call = owner.CallByName(methodName, method);
        }
        _calls.Add(new PendingCall
        {
            Owner = owner, Name = methodName, Call = call,
            Due = _runtime.Clock.Time + Math.Max(0f, seconds), Order = _callOrder++,
        });
    }

    private static MethodInfo? Operation(
        [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type,
        string name)
    {
        if (s_methods.TryGetValue((type, name), out var known)) return known;
        var found = type.GetMethod(name, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance, Type.EmptyTypes);
        if (found != null)
            s_calledLater.AddOrUpdate(type, _ => [(name, found)], (_, had) => Array.Exists(had, c => c.Name == name) ? had : [.. had, (name, found)]);
        return s_methods.GetOrAdd((type, name), found);
    }

    /// <summary>Makes <paramref name="owner"/>'s delegate for a later call of <paramref name="methodName"/> now; an unknown name is left for the call itself to report.</summary>
    internal void Prepare(Behaviour owner, string methodName)
    {
        if (owner.KnownCall(methodName) != null) return;
        var method = Operation(owner.GetType(), methodName);
        if (method != null) owner.CallByName(methodName, method);
    }

    /// <summary>
    /// Makes <paramref name="owner"/>'s delayed-call delegates now, for every operation its type has
    /// been asked to call later in this run, so that the first drink or hit of a ride, after the
    /// first of the whole run, allocates nothing. The runtime calls it as a scene loads.
    /// </summary>
    internal static void PrepareCalls(Behaviour owner)
    {
        if (!s_calledLater.TryGetValue(owner.GetType(), out var calls)) return;
        foreach (var (name, method) in calls) owner.CallByName(name, method);
    }

    public void CancelInvoke(Behaviour owner, string? methodName)
    {
        // a plain loop: a predicate capturing these two would be allocated on every call
        for (int i = _calls.Count - 1; i >= 0; i--)
            if (_calls[i].Owner == owner && (methodName == null || _calls[i].Name == methodName)) _calls.RemoveAt(i);
    }

    public bool IsInvoking(Behaviour owner, string methodName)
    {
        foreach (var c in _calls)
            if (c.Owner == owner && c.Name == methodName) return true;
        return false;
    }

    public Routine? StartRoutine(Behaviour owner, IEnumerator body)
    {
        if (!owner.SceneObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            Log.Warning($"{owner.Name}: a routine cannot start while the object is hidden");
            return null;
        }
        var routine = new Routine(owner, body);
        _routines.Add(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>Starts a run of <paramref name="steps"/> (see <see cref="RoutineSteps"/>); allocates nothing once a few have run.</summary>
    public void StartSteps(Behaviour owner, RoutineSteps steps)
    {
        if (!owner.SceneObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            Log.Warning($"{owner.Name}: a routine cannot start while the object is hidden");
            return;
        }
        var routine = _spare.Count > 0 ? _spare.Pop() : NewStepRoutine(owner);
        routine.Cursor!.Begin(steps);
        routine.Restart(owner);
        _routines.Add(routine);
        Advance(routine);
    }

    public void StopRoutine(Routine routine)
    {
        if (!routine.IsDone && routine.Cursor != null) _retired.Add(routine);
        routine.IsDone = true;
        _routines.RemoveSame(routine);
    }

    public void StopRoutines(Behaviour owner)
    {
        for (int i = _routines.Count - 1; i >= 0; i--)
        {
            var r = _routines[i];
            if (r.Owner != owner) continue;
            if (!r.IsDone && r.Cursor != null) _retired.Add(r);
            r.IsDone = true;
            _routines.RemoveAt(i);
        }
    }

    /// <summary>Forgets everything a destroyed behaviour left pending.</summary>
    internal void Forget(Behaviour owner)
    {
        StopRoutines(owner);
        CancelInvoke(owner, null);
    }

    /// <summary>Runs the delayed calls and routines that are due, after Update.</summary>
    internal void RunDue()
    {
        double now = _runtime.Clock.Time;
        if (_calls.Count > 0)
        {
            _dueCalls.Clear();
            for (int i = 0; i < _calls.Count; i++)
                if (_calls[i].Due <= now) _dueCalls.Add(_calls[i]);
            if (_dueCalls.Count > 0)
            {
                RemoveDue(now);
                _dueCalls.Sort(s_dueFirst);
                foreach (var c in _dueCalls)
                {
                    if (c.Owner.IsDestroyed) continue;
                    _runtime.Guard(c.Owner, c.Call, c.Name);
                }
                _dueCalls.Clear();
            }
        }
        ResumeRoutines(endOfFrame: false);
    }

    // A plain loop: a lambda capturing 'now' would allocate on every frame.
    private void RemoveDue(double now)
    {
        int kept = 0;
        for (int i = 0; i < _calls.Count; i++)
            if (_calls[i].Due > now) _calls[kept++] = _calls[i];
        _calls.RemoveRange(kept, _calls.Count - kept);
    }

    internal void RunEndOfFrame() => ResumeRoutines(endOfFrame: true);

    private void ResumeRoutines(bool endOfFrame)
    {
        // no pass is running now, so done step routines can be handed out again
        for (int i = 0; i < _retired.Count; i++) _spare.Push(_retired[i]);
        _retired.Clear();
        if (_routines.Count == 0) return;
        _routineSnapshot.Clear();
        _routineSnapshot.AddRange(_routines);
        long frame = _runtime.Clock.FrameCount;
        double now = _runtime.Clock.Time;
        foreach (var r in _routineSnapshot)
        {
            if (r.IsDone) continue;
            bool due = r.Wait switch
            {
                RoutineWait.EndOfFrame => endOfFrame,
                RoutineWait.NextFrame => !endOfFrame && r.ResumeFrame <= frame,
                RoutineWait.Seconds => !endOfFrame && r.ResumeAt <= now,
                RoutineWait.Until => !endOfFrame && r.ResumeFrame <= frame && SafeCondition(r),
                _ => false,
            };
            if (due) Advance(r);
        }
        _routineSnapshot.Clear();
    }

    private bool SafeCondition(Routine r)
    {
        try { return r.Condition?.Invoke() ?? true; }
        catch (Exception ex)
        {
            _runtime.ReportFault(r.Owner, "routine condition", ex);
            StopRoutine(r);
            return false;
        }
    }

    private void Advance(Routine r)
    {
        while (!r.IsDone)
        {
            var top = r.Stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception ex)
            {
                StopRoutine(r);
                _runtime.ReportFault(r.Owner, "routine", ex);
                return;
            }
            if (!more)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0) { StopRoutine(r); return; }
                continue;
            }
            switch (top.Current)
            {
                case null:
                    r.Wait = RoutineWait.NextFrame;
                    r.ResumeFrame = _runtime.Clock.FrameCount + 1;
                    return;
                case WaitForSeconds w:
                    r.Wait = RoutineWait.Seconds;
                    r.ResumeAt = _runtime.Clock.Time + w.Seconds;
                    return;
                case WaitForEndOfFrame:
                    r.Wait = RoutineWait.EndOfFrame;
                    return;
                case WaitUntil u:
                    r.Wait = RoutineWait.Until;
                    r.Condition = u.Condition;
                    r.ResumeFrame = _runtime.Clock.FrameCount;
                    return;
                case IEnumerator inner:
                    r.Stack.Push(inner);
                    continue;
                case Routine other:
                    r.Wait = RoutineWait.Until;
                    r.Condition = DoneOf(other);
                    r.ResumeFrame = _runtime.Clock.FrameCount;
                    return;
                default:
                    r.Wait = RoutineWait.NextFrame;
                    r.ResumeFrame = _runtime.Clock.FrameCount + 1;
                    return;
            }
        }
    }

    // Its own method: a lambda written in Advance made the compiler allocate the captured variable's
    // holder on every pass through Advance, whatever the routine waited for.
    private static Func<bool> DoneOf(Routine other) => () => other.IsDone;

    internal void Clear()
    {
        _calls.Clear();
        foreach (var r in _routines) r.IsDone = true;
        _routines.Clear();
    }
}
