/*
 * Runs one animation per train and polls them every frame, starting the loop clip again on
 * whichever has run out. Awake looks the trains up by name, Start gives each its first clip, and
 * Update alone takes trains 2 and 3 from lead-in to common clip. A train or animation that is not
 * found stays null and is passed over, so the others still run.
 */
using Splashdown.Engine.Animation;
using Splashdown.Engine.Core;

namespace Splashdown.Game.Track.Decorations;

/// <summary>
/// Three trains on one looping track. Trains 2 and 3 first run a lead-in from further along the
/// track, then loop the common clip behind train 1, so the three stay spaced out.
/// </summary>
public sealed class RideLoopingBahn : Behaviour
{
    public const string FirstTrainName = "loopingbahn_zug1";
    public const string SecondTrainName = "loopingbahn_zug2";
    public const string ThirdTrainName = "loopingbahn_zug3";
    public const string LoopClip = "fahren_loop";
    public const string SecondLeadIn = "init1";
    public const string ThirdLeadIn = "init2";

    private SceneObject? zug_01;
    private SceneObject? zug_02;
    private SceneObject? zug_03;
    private ClipAnimation? zug_01_anim;
    private ClipAnimation? zug_02_anim;
    private ClipAnimation? zug_03_anim;

    public override void Awake()
    {
        zug_01 = Transform.Find(FirstTrainName)?.SceneObject;
        zug_02 = Transform.Find(SecondTrainName)?.SceneObject;
        zug_03 = Transform.Find(ThirdTrainName)?.SceneObject;
        zug_01_anim = zug_01?.GetComponent<ClipAnimation>();
        zug_02_anim = zug_02?.GetComponent<ClipAnimation>();
        zug_03_anim = zug_03?.GetComponent<ClipAnimation>();
    }

    public override void Start()
    {
        zug_01_anim?.Play(LoopClip);
        zug_02_anim?.Play(SecondLeadIn);
        zug_03_anim?.Play(ThirdLeadIn);
    }

    public override void Update()
    {
        if (zug_01_anim != null && !zug_01_anim.IsPlaying(LoopClip)) zug_01_anim.Play(LoopClip);
        // Both names are tested: without the first test the loop clip would be asked for while
        // init1 still runs, and without the second it would be asked for again every frame.
        if (zug_02_anim != null && !zug_02_anim.IsPlaying(SecondLeadIn) && !zug_02_anim.IsPlaying(LoopClip))
            zug_02_anim.Play(LoopClip);
        if (zug_03_anim != null && !zug_03_anim.IsPlaying(ThirdLeadIn) && !zug_03_anim.IsPlaying(LoopClip))
            zug_03_anim.Play(LoopClip);
    }
}
