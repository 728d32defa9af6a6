using Splashdown.Engine.Animation;
using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Timing;
using Splashdown.Game.Ride;

namespace Splashdown.Game.Track;

/// <summary>
/// A barrier stops the rider for two seconds, takes a heart icon and switches steering off meanwhile;
/// the second hit of a run opens the fail panel with the game frozen. On the skateboard a hit ends
/// the board instead of playing the hurt animation.
/// </summary>
public sealed class Barrier : Behaviour
{
    private const float Recovery = 2f;

    /// <summary>Barrier hits taken in this run; hearts lower it, so it can go below 0.</summary>
    public static int hurt;

    /// <summary>The on-screen heart icons, index 0 first; a barrier only ever takes 0 and 1.</summary>
    public SceneObject?[] hearts = Array.Empty<SceneObject?>();
    /// <summary>The rider in its tube; hidden while the skateboard replaces it.</summary>
    public SceneObject? Player;
    /// <summary>The object carrying the slide walker.</summary>
    public SceneObject? PlayerCube;
    public SceneObject? LevelFail;

    private Animator? anim;
    /// <summary>Which steering a hit switched off: 0 none, 1 tilt, 2 touch.</summary>
    private int control;

    // made ready as the scene loads, so the first hit of a run allocates nothing in play
    public override void Awake() => PrepareInvoke("speedup", "speedup1");

    public override void Start() => hurt = 0;

    public override void OnTriggerEnter(Collider other)
    {
        // A hit never changes Player, so at most one of the two cases runs.
        if (other.SceneObject.CompareTag("Barrier") && Player != null && Player.ActiveSelf) HitInTube(other.SceneObject);
        if (other.SceneObject.CompareTag("Barrier") && Player != null && !Player.ActiveSelf) HitOnBoard(other.SceneObject);
    }

    private void HitInTube(SceneObject barrier)
    {
        SetSpeed(0f);
        TakeHeartIcon();
        // The animator may sit on the rider above the tube model rather than on the model itself.
        anim = Player!.GetComponentInParent<Animator>();
        anim?.SetBool("hurt", true);
        if (choosecontrol.tilt)
        {
            control = 1;
            choosecontrol.tilt = false;
        }
        else if (choosecontrol.touch)
        {
            control = 2;
            choosecontrol.touch = false;
        }
        barrier.Destroy();
        Invoke("speedup", Recovery);
        FailOnSecondHit();
        hurt++;
    }

    private void HitOnBoard(SceneObject barrier)
    {
        TakeHeartIcon();
        SetSpeed(0f);
        skateboard.time = 10f; // the board ends at the next physics step
        barrier.Destroy();
        Invoke("speedup1", Recovery);
        FailOnSecondHit();
        hurt++;
    }

    /// <summary>Two seconds after a hit in the tube: steering, animation and normal speed come back.</summary>
    public void speedup()
    {
        RestoreSteering();
        anim?.SetBool("hurt", false);
        SetSpeed(1f);
    }

    /// <summary>Two seconds after a hit on the board: steering and normal speed come back.</summary>
    public void speedup1()
    {
        RestoreSteering();
        SetSpeed(1f);
    }

    private void TakeHeartIcon()
    {
        if (hurt == 0) SetIcon(0, false);
        if (hurt == 1) SetIcon(1, false);
    }

    private void FailOnSecondHit()
    {
        if (hurt < 1) return;
        LevelFail?.SetActive(true);
        GameTime.TimeScale = 0f;
    }

    private void RestoreSteering()
    {
        if (control == 2)
        {
            control = 0;
            choosecontrol.touch = true;
        }
        else if (control == 1)
        {
            control = 0;
            choosecontrol.tilt = true;
        }
    }

    private void SetIcon(int index, bool shown)
    {
        if (index < hearts.Length) hearts[index]?.SetActive(shown);
    }

    private void SetSpeed(float speed)
    {
        var walker = PlayerCube?.GetComponent<SplineWalker>();
        if (walker != null) walker.Speed = speed;
    }
}
