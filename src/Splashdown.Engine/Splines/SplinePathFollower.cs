using System.Numerics;

namespace Splashdown.Engine.Splines;

/// <summary>
/// Carries a place along a <see cref="SplinePath"/> at a speed given as a fraction of the whole
/// path per second. It knows nothing of scene objects: whoever owns it steps it and applies the
/// position and rotation it returns.
/// </summary>
public sealed class SplinePathFollower
{
    private float _tf;
    private int _direction = 1;

    public SplinePath? Path { get; private set; }

    /// <summary>Fraction of the path per second; 0.04 runs a whole path in 25 s, 0 holds still.</summary>
    public float Speed { get; set; }

    public ClampMode ClampMode { get; set; } = ClampMode.Clamp;

    /// <summary>Use the path's cached samples instead of evaluating the curve.</summary>
    public bool FastInterpolation { get; set; }

    /// <summary>Where <see cref="Reinitialize"/> puts the follower, 0..1.</summary>
    public float InitialTf { get; set; }

    /// <summary>Current relative position, 0..1.</summary>
    public float Tf
    {
        get => _tf;
        set => _tf = Clamp01(value);
    }

    /// <summary>+1 toward the path's end, −1 toward its start; ping-pong flips it.</summary>
    public int Direction
    {
        get => _direction;
        set => _direction = value >= 0 ? 1 : -1;
    }

    /// <summary>Follows another path from its start; giving the current path again changes nothing.</summary>
    public void SetPath(SplinePath? path)
    {
        if (ReferenceEquals(path, Path))
        {
            return;
        }

        Path = path;
        Reinitialize();
    }

    /// <summary>Back to <see cref="InitialTf"/>, heading toward the end.</summary>
    public void Reinitialize()
    {
        _tf = Clamp01(InitialTf);
        _direction = 1;
    }

    /// <summary>
    /// Advances by <see cref="Speed"/> × dt and gives the place and rotation to apply. Returns false,
    /// without moving, while there is no path or it is not initialised yet.
    /// </summary>
    public bool Step(float dt, out Vector3 position, out Quaternion rotation)
    {
        SplinePath? path = Path;
        if (path is null || !path.IsInitialized)
        {
            position = Vector3.Zero;
            rotation = Quaternion.Identity;
            return false;
        }

        float amount = dt > 0f ? Speed * dt : 0f;
        if (!float.IsFinite(amount))
        {
            amount = 0f;
        }

        if (FastInterpolation)
        {
            position = path.MoveFast(ref _tf, ref _direction, amount, ClampMode);
            rotation = path.GetOrientationFast(_tf);
        }
        else
        {
            position = path.Move(ref _tf, ref _direction, amount, ClampMode);
            rotation = path.GetOrientation(_tf);
        }

        return true;
    }

    private static float Clamp01(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
