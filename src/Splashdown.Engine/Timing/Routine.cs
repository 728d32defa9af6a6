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

    public Behaviour Owner { get; }
    public bool IsDone { get; internal set; }
    internal Stack<IEnumerator> Stack { get; } = new();
    internal RoutineWait Wait;
    internal double ResumeAt;
    internal long ResumeFrame;
    internal Func<bool>? Condition;
}

internal enum RoutineWait { NextFrame, Seconds, EndOfFrame, Until }
