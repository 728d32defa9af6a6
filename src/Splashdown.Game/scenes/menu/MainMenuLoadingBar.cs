using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Timing;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Scenes;

/// <summary>Fills the loading bar over the loading time, from empty each time the panel is shown.</summary>
public sealed class MainMenuLoadingBar : Behaviour
{
    public UiRect? Fill;
    public float Seconds = 3f;

    private float _elapsed;

    public override void OnEnable()
    {
        _elapsed = 0f;
        Show();
    }

    public override void Update()
    {
        _elapsed += GameTime.DeltaTime;
        Show();
    }

    private void Show()
    {
        if (Fill == null) return;
        float done = Seconds > 0f ? Math.Clamp(_elapsed / Seconds, 0.04f, 1f) : 1f;
        Fill.AnchorMax = new Vector2(done, 1f);
    }
}
