using Splashdown.Engine.Animation;
using Splashdown.Engine.Core;

namespace Splashdown.Game.Track.Decorations;

/// <summary>A roller coaster whose one train runs its track animation round and round.</summary>
public sealed class RideAchterbahn : Behaviour
{
    public const string TrainName = "achterbahn_zug1";
    public const string LoopClip = "fahren_loop";

    private SceneObject? zug_01;
    private ClipAnimation? zug_01_anim;

    public override void Awake()
    {
        zug_01 = Transform.Find(TrainName)?.SceneObject;
        zug_01_anim = zug_01?.GetComponent<ClipAnimation>();
    }

    public override void Start() => zug_01_anim?.Play(LoopClip);

    // The clip is not set to loop: the frame after it ends, it starts again.
    public override void Update()
    {
        if (zug_01_anim != null && !zug_01_anim.IsPlaying(LoopClip)) zug_01_anim.Play(LoopClip);
    }
}
