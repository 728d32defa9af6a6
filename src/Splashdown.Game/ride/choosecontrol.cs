using Splashdown.Engine.Core;
using Splashdown.Engine.Timing;
using Splashdown.Game.Progress.Steering;

namespace Splashdown.Game.Ride;

/// <summary>
/// Asks for the steering scheme before a run and holds the choice across scene loads. The level
/// crawls at a thousandth of its speed until a button is pressed, so nothing is missed meanwhile.
/// Other behaviours switch steering off and on again through the two flags. The choice is
/// remembered; a player who asked not to be asked again gets it at once, through the same button
/// handler a press would call.
/// </summary>
public sealed class choosecontrol : Behaviour
{
    /// <summary>Touch steering is active.</summary>
    public static bool touch;
    /// <summary>Tilt steering is active.</summary>
    public static bool tilt;

    /// <summary>The panel with the "Tilt" and "Touch" buttons.</summary>
    public SceneObject? choosecontrolpannal;

    public override void Start()
    {
        GameTime.TimeScale = 0.001f;
        switch (SteeringPreference.Remembered)
        {
            case SteeringScheme.Tilt: Tilt(); break;
            case SteeringScheme.Touch: Touch(); break;
        }
    }

    public void Tilt()
    {
        tilt = true;
        touch = false;
        GameTime.TimeScale = 1f;
        choosecontrolpannal?.SetActive(false);
        SteeringPreference.Choice = SteeringScheme.Tilt;
    }

    public void Touch()
    {
        touch = true;
        tilt = false;
        GameTime.TimeScale = 1f;
        choosecontrolpannal?.SetActive(false);
        SteeringPreference.Choice = SteeringScheme.Touch;
    }
}
