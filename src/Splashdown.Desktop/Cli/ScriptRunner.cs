using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Input;
using Splashdown.Engine.UI;

namespace Splashdown.Desktop.Cli;

/// <summary>
/// Plays a parsed script against a running game. Before each frame the host calls
/// <see cref="BeforeFrame"/> with the real time since start: the steps due by then are applied and
/// the script's held keys, touches and tilt are written over whatever input the host gathered.
/// Steering keys also put a finger on their half of the window, as the keyboard does in the window.
/// </summary>
public sealed class ScriptRunner
{
    // Frame times are sums of 1/60; without a little slack a step at 1.0 s would wait a frame.
    private const double Slack = 1e-6;

    private readonly IReadOnlyList<ScriptStep> _steps;
    private readonly bool _hasWindow;
    private readonly TextWriter _warnings;
    private readonly double[] _keyHeldUntil = new double[Enum.GetValues<Key>().Length];
    private readonly bool[] _keyWasHeld = new bool[Enum.GetValues<Key>().Length];
    private readonly List<ScriptStep> _touches = new();
    private readonly List<string> _dueScreenshots = new();
    private int _next;
    private bool _pointerWasHeld;
    private Vector2 _pointer;
    private double _liftClaimedAt = double.NaN;
    private bool _steeringWasSet;
    private float? _tilt;

    public ScriptRunner(IReadOnlyList<ScriptStep> steps, bool hasWindow, TextWriter warnings)
    {
        _steps = steps;
        _hasWindow = hasWindow;
        _warnings = warnings;
        Array.Fill(_keyHeldUntil, double.NegativeInfinity);
    }

    /// <summary>A `quit` step came due: the frame about to run is the last.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Why the run must stop (a `click` on a button that cannot be pressed), or null.</summary>
    public string? Failure { get; private set; }

    /// <summary>Told of every hold, touch and tilt step as it is applied (a recording listens here).</summary>
    public Action<ScriptStep>? Applied { get; set; }

    /// <summary>Screenshot paths due this frame; the window saves them right after drawing it.</summary>
    public IReadOnlyList<string> DueScreenshots => _dueScreenshots;

    public void ClearDueScreenshots() => _dueScreenshots.Clear();

    public void BeforeFrame(double elapsedSeconds, Runtime runtime)
    {
        while (Failure == null && _next < _steps.Count && _steps[_next].Seconds <= elapsedSeconds + Slack)
            Apply(_steps[_next++], elapsedSeconds, runtime);
        ApplyInput(elapsedSeconds, runtime.Input);
    }

    private void Apply(in ScriptStep step, double now, Runtime runtime)
    {
        switch (step.Action)
        {
            case ScriptAction.Click:
            case ScriptAction.Tap:
                // As the pointer would: a button under a notice, a panel or a full-screen ad is not pressed.
                var button = runtime.Ui.FindPressableButton(step.Text, out var at);
                if (button == null)
                {
                    if (step.Action == ScriptAction.Click) Failure = MissingButton(step, runtime);
                }
                else if (!LiftPresses(button, now, runtime))
                {
                    runtime.Ui.QueuePress(button, at);
                }
                break;
            case ScriptAction.Hold:
                int k = (int)step.Key;
                _keyHeldUntil[k] = Math.Max(_keyHeldUntil[k], now + step.Duration);
                Applied?.Invoke(step);
                break;
            case ScriptAction.Touch:
                // The touch lasts from this frame on; its end is kept in Seconds.
                _touches.Add(step with { Seconds = now + step.Duration });
                Applied?.Invoke(step);
                break;
            case ScriptAction.Tilt:
                _tilt = step.X;
                Applied?.Invoke(step);
                break;
            case ScriptAction.Screenshot:
                if (_hasWindow) _dueScreenshots.Add(step.Text);
                else _warnings.WriteLine($"script line {step.Line}: screenshot {step.Text} skipped: there is no window in --headless");
                break;
            case ScriptAction.Quit:
                QuitRequested = true;
                break;
        }
    }

    /// <summary>
    /// True when the script's pointer, held down on <paramref name="button"/>, lifts over it this
    /// frame: that lift is the press, so a `click` of the same button now (a recording writes a
    /// pointer press as its touch and then its click) is the same press, not a second one.
    /// </summary>
    private bool LiftPresses(UiButton button, double now, Runtime runtime)
    {
        if (!_pointerWasHeld || runtime.Ui.PointerDownOn != button || _liftClaimedAt == now) return false;
        foreach (var touch in _touches)
            if (now + Slack < touch.Seconds) return false;
        if (runtime.Ui.HitTest(_pointer) != button) return false;
        _liftClaimedAt = now; // one lift is one press: a second click of it this frame presses again
        return true;
    }

    private bool ScriptHolds(Key key) => _keyWasHeld[(int)key];

    private static string MissingButton(in ScriptStep step, Runtime runtime)
    {
        var pressable = runtime.Ui.PressableButtonNames();
        string list = pressable.Count == 0 ? "no button can be pressed" : "pressable: " + string.Join(", ", pressable);
        return $"script line {step.Line}: click {step.Text}: no shown button of that name can be pressed ({list})";
    }

    private void ApplyInput(double now, InputState input)
    {
        for (int k = 0; k < _keyHeldUntil.Length; k++)
        {
            bool held = now + Slack < _keyHeldUntil[k];
            if (held) input.SetKey((Key)k, true);
            else if (_keyWasHeld[k]) input.SetKey((Key)k, false);
            _keyWasHeld[k] = held;
        }

        float w = input.ScreenWidth, h = input.ScreenHeight;
        bool left = ScriptHolds(input.Steering.Left) || (_keyWasHeld[(int)Key.A] && input.Steering.LeftHeld(input));
        bool right = ScriptHolds(input.Steering.Right) || (_keyWasHeld[(int)Key.D] && input.Steering.RightHeld(input));
        if (left) input.AddTouch(new Vector2(w * 0.25f, h * 0.5f));
        if (right) input.AddTouch(new Vector2(w * 0.75f, h * 0.5f));
        if (left || right) input.HorizontalAxis = (right ? 1f : 0f) - (left ? 1f : 0f);
        else if (_steeringWasSet) input.HorizontalAxis = 0f;
        _steeringWasSet = left || right;

        for (int i = _touches.Count - 1; i >= 0; i--)
            if (now + Slack >= _touches[i].Seconds) _touches.RemoveAt(i);
        bool pointerHeld = _touches.Count > 0;
        foreach (var touch in _touches)
            input.AddTouch(new Vector2(touch.X * w, (1f - touch.Y) * h));
        if (pointerHeld)
        {
            var last = _touches[^1];
            _pointer = new Vector2(last.X * w, last.Y * h);
            input.PointerPosition = _pointer;
            input.PointerHeld = true;
            if (!_pointerWasHeld) input.PointerPressedThisFrame = true;
        }
        else if (_pointerWasHeld)
        {
            // The finger lifts where it was: in the window the mouse's own position would
            // otherwise move the release off the button it pressed.
            input.PointerPosition = _pointer;
            input.PointerHeld = false;
            input.PointerReleasedThisFrame = true;
        }
        _pointerWasHeld = pointerHeld;

        if (_tilt is float gx) input.Acceleration = input.Acceleration with { X = gx };
    }
}
