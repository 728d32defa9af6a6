namespace Splashdown.Engine.Timing;

/// <summary>
/// A timed routine written as a fixed list of steps (do this, wait so long, do that), made once
/// and run by <see cref="Core.Behaviour.StartSteps"/> as often as needed. It runs exactly as the
/// same routine written with <c>yield return new WaitForSeconds(..)</c> would (the steps up to the
/// first wait at once, the rest when the routine phase of a later frame finds the wait over, stopped
/// when its object is hidden or destroyed), but starting it allocates nothing, where an iterator
/// method makes a new routine, iterator and wait every time.
/// </summary>
public sealed class RoutineSteps
{
    private readonly List<object> _steps = new();

    /// <summary>Adds a step that calls <paramref name="action"/>.</summary>
    public RoutineSteps Then(Action action)
    {
        _steps.Add(action);
        return this;
    }

    /// <summary>Adds a wait of <paramref name="seconds"/> of game time.</summary>
    public RoutineSteps Wait(float seconds)
    {
        _steps.Add(new WaitForSeconds(seconds));
        return this;
    }

    internal int Count => _steps.Count;
    internal object this[int index] => _steps[index];
}
