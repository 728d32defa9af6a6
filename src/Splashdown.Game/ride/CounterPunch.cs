using Splashdown.Engine.Core;
using Splashdown.Engine.Timing;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Ride;

/// <summary>Gives a counter's number a short punch whenever it changes, so a pickup shows at a glance.</summary>
public sealed class CounterPunch : Behaviour
{
    public float Peak = 1.45f;
    /// <summary>Real seconds, so the punch also settles while the game is frozen.</summary>
    public float Seconds = 0.3f;

    private UiText? _text;
    private string? _last;
    private float _left;

    public override void Start()
    {
        _text = GetComponent<UiText>();
        _last = _text?.Text;
    }

    public override void LateUpdate()
    {
        if (_text == null) return;
        var now = _text.Text;
        if (!string.Equals(now, _last, StringComparison.Ordinal) && !Progress.Settings.PlayerSettings.Current.ReducedMotion)
            _left = Seconds;
        _last = now;
        if (_left <= 0f) return;
        _left -= GameTime.UnscaledDeltaTime;
        _text.Punch = _left > 0f ? 1f + (Peak - 1f) * (_left / Seconds) : 0f;
    }
}
