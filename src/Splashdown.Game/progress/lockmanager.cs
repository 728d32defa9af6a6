using Splashdown.Engine.Core;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Progress;

/// <summary>
/// Opens the main menu's level buttons the player has earned. The panel is set up with level 1 open
/// and every other button locked under its lock image; this only ever opens, so levels beyond
/// "unlockstatus" keep the locked state the panel gave them. Runs once each time the scene loads.
/// </summary>
public sealed class lockmanager : Behaviour
{
    /// <summary>Level buttons; index k is level k + 1.</summary>
    public List<UiButton> buttons = new();
    /// <summary>The lock image over each button, same indexing.</summary>
    public List<SceneObject> locks = new();

    public override void Start() => LevelLocks.Open(buttons, locks);
}
