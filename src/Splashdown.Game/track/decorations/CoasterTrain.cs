using System.Numerics;
using Splashdown.Engine.Animation;
using Splashdown.Engine.Core;
using Splashdown.Engine.Splines;

namespace Splashdown.Game.Track.Decorations;

/// <summary>
/// The track animations of a coaster train: whatever clip its animation component plays, the train
/// is set on its track where that clip has got to. The track is in the coaster's own space, so the
/// train (a child of the coaster) is placed locally. A clip that has run out holds its last place.
/// </summary>
public sealed class CoasterTrain : Behaviour
{
    public SplinePath? track;
    public List<TrackClip> clips = new();

    private ClipAnimation? _animation;

    public override void Awake() => _animation = GetComponent<ClipAnimation>();

    /// <summary>Gives the animation component every clip of <see cref="clips"/>, with its length.</summary>
    public static void AddClips(ClipAnimation animation, List<TrackClip> clips)
    {
        for (int i = 0; i < clips.Count; i++) animation.AddClip(clips[i].Name, clips[i].Seconds);
    }

    public override void LateUpdate()
    {
        if (_animation == null || track == null || !track.IsInitialized) return;
        string? playing = _animation.CurrentClip;
        if (playing == null) return;
        for (int i = 0; i < clips.Count; i++)
        {
            var clip = clips[i];
            if (clip.Name != playing) continue;
            float done = clip.Seconds > 0f ? Math.Clamp(_animation.ClipTime / clip.Seconds, 0f, 1f) : 1f;
            PlaceAt(clip.From + (clip.To - clip.From) * done);
            return;
        }
    }

    private void PlaceAt(float fraction)
    {
        track!.SampleFrame(fraction * track.Length, out var position, out var tangent, out var up, out _);
        Transform.LocalPosition = position;
        Transform.LocalRotation = Transform.LookRotation(tangent, up);
    }
}
