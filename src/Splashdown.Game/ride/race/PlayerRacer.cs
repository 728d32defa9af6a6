using Splashdown.Engine.Core;
using Splashdown.Engine.Splines;

namespace Splashdown.Game.Ride.Race;

/// <summary>
/// The player's side of the race: reads where the player's rig is on the slide, and passes a
/// bump on to it, as a shove round the pipe through the steering and a moment of lower speed
/// through the walker.
/// </summary>
public sealed class PlayerRacer : Behaviour
{
    public SplineWalker? Walker;
    public SplinePath? Path;
    /// <summary>The rolled rider: its roll is the player's angle round the pipe.</summary>
    public Transform? Rider;
    public MovePlayer1? Steering;

    private float _slowedTo = -1f;
    private float _slowedFrom;

    public void Read(RaceRider rider)
    {
        if (rider.Finished || Walker == null || Path == null || !Path.IsInitialized) return;
        rider.Distance = Path.TFToDistance(Walker.TF);
        rider.Angle = AngleOf(Rider);
    }

    /// <summary>The angle round the pipe of a rider rolled by steering: a roll of −θ puts it at +θ.</summary>
    public static float AngleOf(Transform? rider)
    {
        if (rider == null) return 0f;
        float roll = rider.EulerAngles.Z;
        if (roll > 180f) roll -= 360f;
        return -roll;
    }

    public void Apply(RaceRider rider, float dt)
    {
        if (rider.PushSpeed != 0f)
        {
            Steering?.Nudge(rider.PushSpeed * dt);
            rider.PushSpeed *= MathF.Max(0f, 1f - RivalWalker.PushDamping * dt);
            if (MathF.Abs(rider.PushSpeed) < 0.5f) rider.PushSpeed = 0f;
        }
        SlowDown(rider, dt);
    }

    // A bump from behind takes a fifth off whatever speed the rider has; when it wears off the
    // speed comes back, unless something else (a barrier, a boost) has set a new one meanwhile.
    private void SlowDown(RaceRider rider, float dt)
    {
        if (Walker == null) return;
        if (rider.SlowLeft > 0f)
        {
            if (_slowedTo < 0f && Walker.Speed > 0f)
            {
                _slowedFrom = Walker.Speed;
                _slowedTo = Walker.Speed * RaceBumps.SlowFactor;
                Walker.Speed = _slowedTo;
            }
            rider.SlowLeft -= dt;
            if (rider.SlowLeft > 0f) return;
        }
        if (_slowedTo < 0f) return;
        if (Walker.Speed == _slowedTo) Walker.Speed = _slowedFrom;
        _slowedTo = -1f;
    }
}
