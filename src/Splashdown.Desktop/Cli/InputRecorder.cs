using System.Globalization;
using System.Numerics;
using System.Text;
using Splashdown.Engine.Input;

namespace Splashdown.Desktop.Cli;

/// <summary>
/// Writes the player's input of a run as a script (`--record`): every button press as `click NAME`,
/// key holds as `hold`, the finger and pointer as `touch`, the tilt as `tilt`, each at the time of the
/// frame it came on, under comment lines with the seed, the clock and the flags, and ending in a
/// `quit` on the last frame. The host tells it each frame's time, then what the window's devices
/// read and what the script applied; the interface tells it each press. Main thread only.
/// </summary>
internal sealed class InputRecorder
{
    // A held mouse that moves this far (pixels) starts a new touch where it now is.
    private const float DragStep = 3f;
    // A tilt change smaller than this (g) is not worth a line of its own.
    private const float TiltStep = 0.005f;

    private static readonly Key[] s_keys = Enum.GetValues<Key>();

    private readonly List<string> _header;
    private readonly List<(double Time, long Order, string Step)> _steps = new();
    private readonly double[] _keyDownSince = new double[s_keys.Length];
    private long _order;
    private double _now;
    private double _frameTime = 1.0 / 60.0;
    private double _touchSince = double.NaN;
    private Vector2 _touchAt;
    private float? _lastTilt;
    private float _lastW = 1280f, _lastH = 720f;

    public InputRecorder(IEnumerable<string> header)
    {
        _header = new List<string>(header);
        Array.Fill(_keyDownSince, double.NaN);
    }

    /// <summary>A frame is about to run at <paramref name="now"/> seconds since the start.</summary>
    public void BeginFrame(double now)
    {
        if (now > _now) _frameTime = now - _now;
        _now = now;
    }

    /// <summary>What the window's mouse, keyboard and stick read this frame, before any script input.</summary>
    public void Device(InputState input)
    {
        foreach (Key key in s_keys)
        {
            int k = (int)key;
            bool held = input.IsHeld(key);
            if (held && double.IsNaN(_keyDownSince[k])) _keyDownSince[k] = _now;
            else if (!held && !double.IsNaN(_keyDownSince[k])) EndHold(key, _now);
        }

        float w = Math.Max(1, input.ScreenWidth), h = Math.Max(1, input.ScreenHeight);
        var at = new Vector2(Math.Clamp(input.PointerPosition.X, 0f, w), Math.Clamp(input.PointerPosition.Y, 0f, h));
        if (input.PointerHeld)
        {
            if (!double.IsNaN(_touchSince) && Vector2.Distance(at, _touchAt) >= DragStep) EndTouch(_now, w, h);
            if (double.IsNaN(_touchSince))
            {
                _touchSince = _now;
                _touchAt = at;
            }
        }
        else if (!double.IsNaN(_touchSince))
        {
            EndTouch(_now, w, h);
        }
        _lastW = w;
        _lastH = h;

        float tilt = input.Acceleration.X;
        if (float.IsFinite(tilt) && (_lastTilt is not float last || MathF.Abs(tilt - last) >= TiltStep)) Tilt(tilt);
    }

    /// <summary>A script step the runner applied this frame; only input steps are kept.</summary>
    public void Applied(ScriptStep step)
    {
        switch (step.Action)
        {
            case ScriptAction.Hold:
                Add($"hold {step.Key} {R(step.Duration)}", _now);
                break;
            case ScriptAction.Touch:
                Add($"touch {R(step.X)} {R(step.Y)} {R(step.Duration)}", _now);
                break;
            case ScriptAction.Tilt:
                Tilt(step.X);
                break;
        }
    }

    /// <summary>A button was pressed this frame, by the pointer or by the script.</summary>
    public void Pressed(string objectName) => Add("click " + objectName, _now);

    /// <summary>The whole script, input still held at the end lasting through the last frame.</summary>
    public string Finish()
    {
        double end = _now + _frameTime;
        foreach (Key key in s_keys)
            if (!double.IsNaN(_keyDownSince[(int)key])) EndHold(key, end);
        if (!double.IsNaN(_touchSince)) EndTouch(end, _lastW, _lastH);
        Add("quit", _now);

        _steps.Sort(static (a, b) => a.Time != b.Time ? a.Time.CompareTo(b.Time) : a.Order.CompareTo(b.Order));
        var text = new StringBuilder();
        foreach (string line in _header) text.Append("# ").AppendLine(line);
        foreach (var (time, _, step) in _steps) text.Append(Time(time)).Append(' ').AppendLine(step);
        return text.ToString();
    }

    private void Tilt(float gx)
    {
        _lastTilt = gx;
        Add("tilt " + R(gx), _now);
    }

    private void EndHold(Key key, double until)
    {
        double since = _keyDownSince[(int)key];
        _keyDownSince[(int)key] = double.NaN;
        Add($"hold {key} {Time(until - since)}", since);
    }

    private void EndTouch(double until, float w, float h)
    {
        double since = _touchSince;
        _touchSince = double.NaN;
        Add($"touch {R(_touchAt.X / w)} {R(_touchAt.Y / h)} {Time(until - since)}", since);
    }

    // Steps that begin earlier are written where they began, so the order of steps is by time.
    private void Add(string step, double time) => _steps.Add((time, _order++, step));

    private static string Time(double seconds) => seconds.ToString("0.######", CultureInfo.InvariantCulture);
    private static string R(double value) => value.ToString("R", CultureInfo.InvariantCulture);
    private static string R(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
