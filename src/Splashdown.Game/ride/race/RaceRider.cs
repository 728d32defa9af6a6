using Splashdown.Engine.Rendering;

namespace Splashdown.Game.Ride.Race;

/// <summary>
/// Where one rider of a race is: distance down the slide, angle round the pipe (degrees, 0 the
/// bottom, positive to the right), and, once it reaches the pool, its time and place. The player's
/// rider is read from the player's rig every step; a rival's is moved by its own walker.
/// </summary>
public sealed class RaceRider
{
    public RaceRider(string name, Color32 colour, bool isPlayer)
    {
        Name = name;
        Colour = colour;
        IsPlayer = isPlayer;
    }

    public string Name { get; }
    public Color32 Colour { get; }
    public bool IsPlayer { get; }

    public float Distance;
    public float Angle;
    public bool Finished;
    /// <summary>Seconds from the start signal to the pool; meaningful once <see cref="Finished"/>.</summary>
    public float FinishTime;
    /// <summary>1..6 once finished, 0 before.</summary>
    public int Place;

    /// <summary>Seconds of a bump's slow-down still to run (the rider hit from behind).</summary>
    public float SlowLeft;
    /// <summary>Degrees a second a bump is still pushing the rider round the pipe; it dies away.</summary>
    public float PushSpeed;
    /// <summary>The side, −1 left or +1 right, the last bump pushed this rider to; 0 once its
    /// walker has taken it in.</summary>
    public float BumpSide;
    /// <summary>Bumps this rider took part in.</summary>
    public int Bumps;
    /// <summary>True once this rider has bumped the player, or a rider that had: the only way the
    /// player can have changed this rider's race.</summary>
    public bool TouchedByPlayer;
}
