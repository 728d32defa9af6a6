using System.Collections;
using Splashdown.Engine.Core;

namespace Splashdown.Engine.Timing;

/// <summary>A running timed routine. Yield null for one frame, <see cref="WaitForSeconds"/>,
/// <see cref="WaitForEndOfFrame"/>, <see cref="WaitUntil"/>, or another IEnumerator to run it inside.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Behaviour Owner { get; internal set; }
    /// <summary>Run by the scheduler for a <see cref="RoutineSteps"/>; no one else holds it, so it is reused once done.</summary>
    internal StepCursor? Cursor { get; init; }
    public bool IsDone { get; internal set; }
    internal Stack<IEnumerator> Stack { get; } = new();
    internal RoutineWait Wait;
    internal double ResumeAt;
    internal long ResumeFrame;
    internal Func<bool>? Condition;

    /// <summary>Makes a done step routine new again for <paramref name="owner"/>, with its cursor as the body.</summary>
    internal void Restart(Behaviour owner)
    {
        Owner = owner;
        IsDone = false;
        Stack.Clear();
        Stack.Push(Cursor!);
        Wait = RoutineWait.NextFrame;
        ResumeAt = 0;
        ResumeFrame = 0;
        Condition = null;
    }
}

internal enum RoutineWait { NextFrame, Seconds, EndOfFrame, Until }
