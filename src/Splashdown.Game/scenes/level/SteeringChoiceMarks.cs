using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game.Progress.Steering;

namespace Splashdown.Game.Scenes;

/// <summary>
/// Marks the remembered steering on a panel (a warm glow behind its button) and shows whether the
/// levels still ask ("Don't ask again" ticked or not). Re-reads the store every frame, so a change
/// made on another panel shows at once.
/// </summary>
public sealed class SteeringChoiceMarks : Behaviour
{
    public SceneObject? TouchMark;
    public SceneObject? TiltMark;
    public UiButton? DontAsk;
    public Color32 Ticked = UiKit.Leaf;
    public Color32 Unticked = UiKit.Sky;

    public override void Update()
    {
        var choice = SteeringPreference.Choice;
        TouchMark?.SetActive(choice == SteeringScheme.Touch);
        TiltMark?.SetActive(choice == SteeringScheme.Tilt);
        if (DontAsk == null) return;
        bool ticked = !SteeringPreference.AskEachLevel;
        DontAsk.Icon = ticked ? "check" : "box";
        DontAsk.Color = ticked ? Ticked : Unticked;
    }
}
