using System.Collections;
using Splashdown.Engine.Core;
using Splashdown.Engine.Timing;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Ride.Race;

/// <summary>
/// Holds everyone on the start deck until the player has chosen how to steer, then counts 3, 2, 1
/// and sends the player and the rivals off together on "GO!".
/// </summary>
public sealed class RaceStart : Behaviour
{
    public const float StepSeconds = 1f;
    public const float PlayerSpeed = 1f;

    public SplineWalker? PlayerWalker;
    public RaceField? Field;
    /// <summary>The big number in the middle of the screen.</summary>
    public UiText? Count;
    public Engine.Audio.AudioSource? Beep;
    public Engine.Audio.AudioSource? GoSound;

    private bool _counting;

    /// <summary>True from the "GO!" on.</summary>
    public bool Gone { get; private set; }

    public override void Start()
    {
        if (PlayerWalker != null) PlayerWalker.Speed = 0f;
        Count?.SceneObject.SetActive(false);
    }

    public override void Update()
    {
        if (_counting || Gone) return;
        // The steering choice puts time back to full speed; the count waits for that.
        if (!(choosecontrol.touch || choosecontrol.tilt) || GameTime.TimeScale < 1f) return;
        _counting = true;
        StartRoutine(CountDown());
    }

    private IEnumerator CountDown()
    {
        for (int n = 3; n >= 1; n--)
        {
            Show(n == 3 ? "3" : n == 2 ? "2" : "1");
            Beep?.Play();
            yield return new WaitForSeconds(StepSeconds);
        }
        Show("GO!");
        GoSound?.Play();
        if (PlayerWalker != null) PlayerWalker.Speed = PlayerSpeed;
        Field?.Go();
        Gone = true;
        yield return new WaitForSeconds(StepSeconds * 0.8f);
        Count?.SceneObject.SetActive(false);
    }

    private void Show(string text)
    {
        if (Count == null) return;
        Count.Text = text;
        Count.Punch = 1f;
        Count.SceneObject.SetActive(true);
    }
}
