using System.Collections;

namespace Splashdown.Engine.Timing;

/// <summary>Where one run of a <see cref="RoutineSteps"/> has got to; the scheduler keeps these with its spare routines.</summary>
internal sealed class StepCursor : IEnumerator
{
    private RoutineSteps? _steps;
    private int _next;

    public object? Current { get; private set; }

    public void Begin(RoutineSteps steps)
    {
        _steps = steps;
        _next = 0;
        Current = null;
    }

    /// <summary>Calls the steps up to the next wait and yields it; false once the last step has run.</summary>
    public bool MoveNext()
    {
        while (_steps != null && _next < _steps.Count)
        {
            var step = _steps[_next++];
            if (step is Action action)
            {
                action();
                continue;
            }
            Current = step;
            return true;
        }
        Current = null;
        return false;
    }

    public void Reset() => _next = 0;
}
