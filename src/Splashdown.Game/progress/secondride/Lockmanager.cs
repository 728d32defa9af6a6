using System.Collections;
using Splashdown.Engine.Core;
using Splashdown.Engine.Timing;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Progress.SecondRide;

/// <summary>
/// The lock screen of the scene "LevelSelection": the same unlock rule as the main menu's, then the
/// slides the second ride itself has unlocked (<see cref="SlideLocks"/>), plus skip controls beside
/// the locked levels. A skip is not offered yet: its handlers do nothing, so a locked
/// level stays locked until the level before it is completed.
/// </summary>
public sealed class Lockmanager : Behaviour
{
    public const float NoVideoSeconds = 2f;

    /// <summary>The lock image over each level button; index k is level k + 1.</summary>
    public List<SceneObject> locks = new();
    /// <summary>Skip controls beside the locked buttons.</summary>
    public List<SceneObject> skips = new();
    /// <summary>The level buttons, same indexing.</summary>
    public List<UiButton> buttons = new();
    /// <summary>A notice that no video is available.</summary>
    public SceneObject? novideo;

    public override void Start()
    {
        LevelLocks.Open(buttons, locks);
        SlideLocks.OpenUnlocked(buttons, locks);
    }

    /// <summary>Skip control of the level at index <paramref name="i"/>: no effect.</summary>
    public void skip(int i) { }

    /// <summary>Skip control without a level: no effect.</summary>
    public void mskip() { }

    /// <summary>Shows the no-video notice for two seconds.</summary>
    public IEnumerator novedio()
    {
        novideo?.SetActive(true);
        yield return new WaitForSeconds(NoVideoSeconds);
        novideo?.SetActive(false);
    }
}
