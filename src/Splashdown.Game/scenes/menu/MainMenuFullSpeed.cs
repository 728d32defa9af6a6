using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;
using Splashdown.Engine.Timing;

namespace Splashdown.Game.Scenes;

/// <summary>
/// The menu runs at full time and full volume however the level was left: a level left while it
/// waited for the control choice keeps time crawling, which would hold the loading panel for an
/// hour, and a level left from its pause keeps the sound muted.
/// </summary>
public sealed class MainMenuFullSpeed : Behaviour
{
    public override void Awake()
    {
        GameTime.TimeScale = 1f;
        AudioListener.Volume = 1f;
    }
}
