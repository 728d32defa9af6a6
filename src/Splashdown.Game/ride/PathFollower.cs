using Splashdown.Engine.Core;
using Splashdown.Engine.Splines;
using Splashdown.Engine.Timing;

namespace Splashdown.Game.Ride;

/// <summary>
/// Puts the path kit's follower on a scene object: every frame it steps the follower and writes the
/// place and rotation to the object. <see cref="Speed"/> is a fraction of the whole path per second.
/// </summary>
public sealed class PathFollower : Behaviour
{
    private readonly SplinePathFollower _follower = new();

    /// <summary>Also turn the object to the path's orientation.</summary>
    public bool SetOrientation = true;

    public SplinePath? Path => _follower.Path;

    public float Speed
    {
        get => _follower.Speed;
        set => _follower.Speed = value;
    }

    public ClampMode ClampMode
    {
        get => _follower.ClampMode;
        set => _follower.ClampMode = value;
    }

    public float InitialTf
    {
        get => _follower.InitialTf;
        set => _follower.InitialTf = value;
    }

    public float Tf
    {
        get => _follower.Tf;
        set => _follower.Tf = value;
    }

    /// <summary>Follows <paramref name="path"/> from <see cref="InitialTf"/>; the same path again changes nothing.</summary>
    public void SetPath(SplinePath? path) => _follower.SetPath(path);

    /// <summary>Back to <see cref="InitialTf"/>, following the path again from there.</summary>
    public void Reinitialize() => _follower.Reinitialize();

    public override void Update()
    {
        if (!_follower.Step(GameTime.DeltaTime, out var position, out var rotation))
        {
            return;
        }

        Transform.Position = position;
        if (SetOrientation)
        {
            Transform.Rotation = rotation;
        }
    }
}
