using Splashdown.Engine.Core;
using Splashdown.Engine.Timing;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Scenes;

/// <summary>Makes a label throb gently, in real time so it also moves on a frozen game: a celebration.</summary>
public sealed class BadgePulse : Behaviour
{
    public float Depth = 0.12f;
    public float PerSecond = 1.6f;

    private UiText? _text;
    private float _clock;

    public override void OnEnable()
    {
        _text = GetComponent<UiText>();
        _clock = 0f;
    }

    public override void LateUpdate()
    {
        if (_text == null) return;
        _clock += GameTime.UnscaledDeltaTime;
        _text.Punch = 1f + Depth * MathF.Abs(MathF.Sin(MathF.PI * PerSecond * _clock));
    }
}
