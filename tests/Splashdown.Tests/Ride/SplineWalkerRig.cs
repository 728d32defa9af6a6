using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Splines;
using Splashdown.Game.Ride;

namespace Splashdown.Tests.Ride;

/// <summary>
/// One walker of either kind on a scene object, seen through what both share, so one table of
/// cases runs against <see cref="SplineWalker"/> and <see cref="SplineWalkerDistance"/>.
/// </summary>
internal sealed class SplineWalkerRig
{
    public const string Relative = nameof(SplineWalker);
    public const string ByDistance = nameof(SplineWalkerDistance);

    private SplineWalker? _relative;
    private SplineWalkerDistance? _distance;

    public SceneObject Object { get; private set; } = null!;
    public SplinePath Path { get; private set; } = null!;

    /// <summary>Builds the walker in a scene builder. <paramref name="start"/> is InitialF or InitialDistance.</summary>
    public static SplineWalkerRig Create(string kind, SplinePath path, float speed, bool worldUnits = true,
        UpdateTiming timing = UpdateTiming.Update, ClampMode clamp = ClampMode.Clamp, float start = 0f, bool forward = true)
    {
        var rig = new SplineWalkerRig { Path = path, Object = new SceneObject("Walker") };
        rig.Object.Transform.Position = new Vector3(100f, 100f, 100f);
        if (kind == Relative)
        {
            rig._relative = rig.Object.AddComponent(new SplineWalker
            {
                Spline = path, Speed = speed, MoveByWorldUnits = worldUnits, UpdateIn = timing, Clamping = clamp,
                InitialF = start, Forward = forward,
            });
        }
        else
        {
            rig._distance = rig.Object.AddComponent(new SplineWalkerDistance
            {
                Spline = path, Speed = speed, UpdateIn = timing, Clamping = clamp, InitialDistance = start, Forward = forward,
            });
        }

        return rig;
    }

    public float Speed
    {
        get => _relative?.Speed ?? _distance!.Speed;
        set
        {
            if (_relative is not null) _relative.Speed = value;
            else _distance!.Speed = value;
        }
    }

    public int Dir => _relative?.Dir ?? _distance!.Dir;

    /// <summary>Where the walker is, as world distance from the path's start.</summary>
    public float Travelled => _relative is not null ? Path.TFToDistance(_relative.TF) : _distance!.Distance;

    public float RelativePosition => _relative?.TF ?? Path.DistanceToTF(_distance!.Distance);

    public Vector3 Position => Object.Transform.Position;
}
