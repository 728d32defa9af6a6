/*
 * Turns each trigger the rig enters into its effect on the ride. OnTriggerEnter picks a handler by
 * the item's tag; the handlers change the hit count, pace, magnet flag and glide flag, which
 * FixedUpdate and the other parts of the class act on. Effects that must end later are left to the
 * step routines, begun through StartSteps.
 */
using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Store;
using Splashdown.Engine.Timing;
using Splashdown.Game.Progress.SecondRide;

namespace Splashdown.Game.Ride.SelfContained;

public sealed partial class MovePlayer
{
    public const float BallKick = 4f;

    /// <summary>Every tag is looked at in turn, so the order below is the order of the effects.</summary>
    public override void OnTriggerEnter(Collider other)
    {
        // The tag is copied first, so the later comparisons do not depend on an item that a
        // handler has destroyed.
        var item = other.SceneObject;
        string tag = item.Tag;
        if (tag == "coins") TakeCoin(item);
        if (tag == "Die") TakeHit(item);
        if (tag == "Magnet") TakeMagnet(item);
        if (tag == "Bucket") TakeBucket(item);
        if (tag == "bucketspeedup") TakeSpeedBucket(item);
        if (tag == "ball") item.Transform.Position += item.Transform.Forward * BallKick;
        if (tag == "slowdown") EnterSlowZone();
        if (tag == "End") ReachEnd();
    }

    private void TakeCoin(SceneObject item)
    {
        // Only hidden: a taken coin stays among the coins the magnet moves.
        item.SetActive(false);
        // Only the store is changed here; FixedUpdate's refresh brings the new count to the
        // screen.
        Prefs.AddInt(SecondRideKeys.Coin, 1);
        Play(coinaudio);
    }

    // Three hearts: the first hit takes heart1, the second heart2, the third heart3 and the run.
    private void TakeHit(SceneObject item)
    {
        if (hurt == 0) heart1?.SetActive(false);
        else if (hurt == 1) heart2?.SetActive(false);
        else if (hurt == 2) heart3?.SetActive(false);
        if (hurt <= 2)
        {
            if (Shown(girl))
            {
                Play(hurtaudio);
                anim?.SetBool("hurt", true);
            }

            if (Shown(jasper))
            {
                Play(hurtaudio1);
                jasperanim?.SetBool("hurt", true);
            }
        }

        // Stops FixedUpdate from leaning the body until the Hurt routine, one second on, clears
        // this flag and the "hurt" bools and restores the pace.
        TILTCONTROL = true;
        SetSpeed(0f);
        item.Destroy();
        StartSteps(Hurt());
        // The counter still holds the hits before this one, so the third hit arrives with 2 and
        // ends the run; that is why it is raised last.
        if (hurt >= 2)
        {
            LevelFail?.SetActive(true);
            GameTime.TimeScale = 0f;
            Play(overaudio);
        }

        hurt++;
    }

    private void TakeMagnet(SceneObject item)
    {
        Play(amazing);
        item.Destroy();
        // Not reset: a second magnet does not make the first last longer.
        magnetCarry = true;
    }

    private void TakeBucket(SceneObject item)
    {
        if (Shown(girl)) Play(haha);
        if (Shown(jasper)) Play(amazing1);
        item.Destroy();
        Splashed();
    }

    private void TakeSpeedBucket(SceneObject item)
    {
        Play(haha);
        item.Destroy();
        Splashed();
    }

    /// <summary>
    /// The pace is set, not added to, so a second bucket leaves it at 0.03.
    /// </summary>
    private void Splashed()
    {
        waterdroplets?.SetActive(true);
        rain?.SetActive(true);
        SetSpeed(RecoveredSpeed);
        StartSteps(waterdrops());
    }

    private void EnterSlowZone()
    {
        SetSpeed(SlowSpeed);
        StartSteps(GetNormal());
    }

    private void ReachEnd()
    {
        // The shared counter allows one cheer per run, even if the end is entered again.
        if (Shown(girl) && count == 0)
        {
            Play(terrific);
            count++;
        }

        if (Shown(jasper) && count == 0)
        {
            Play(terrific1);
            count++;
        }

        if (Shown(girl)) anim?.SetBool("fall", true);
        if (Shown(jasper)) jasperanim?.SetBool("fall", true);
        // From here FixedUpdate glides the rig toward Endcube, while EndDrop splashes after 1
        // second and shows the completion panel 1.2 seconds later.
        move = true;
        sidecam?.SetActive(true);
        backcam?.SetActive(false);
        StartSteps(EndDrop());
    }
}
