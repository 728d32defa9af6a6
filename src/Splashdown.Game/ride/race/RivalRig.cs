using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Splines;
using Splashdown.Engine.Timing;

namespace Splashdown.Game.Ride.Race;

/// <summary>
/// Shows a rival where its walker has it: the rig on the path, the rider rolled round the pipe the
/// way the player's steering rolls the player. In the pool it glides to a spot of its own and bobs.
/// </summary>
public sealed class RivalRig : Behaviour
{
    public const float GlideSpeed = 1.5f;
    /// <summary>Beyond this distance from the camera the rival is drawn with its plain figure.</summary>
    public const float FarFromCamera = 5f;

    public RaceField? Field;
    public int Index;
    public SplinePath? Path;
    /// <summary>The rolled child that carries the model.</summary>
    public Transform? Rider;
    /// <summary>Where this rival floats once in the pool.</summary>
    public Vector3 PoolSpot;
    /// <summary>The full figure, and the plain one drawn in its place further off.</summary>
    public MeshRenderer? Near;
    public MeshRenderer? Far;

    public override void LateUpdate()
    {
        if (Field == null || Path == null || !Path.IsInitialized || Index >= Field.Riders.Count) return;
        var rider = Field.Riders[Index];
        if (rider.Finished) Glide();
        else Follow(Path, rider);
        ChooseDetail();
    }

    private void ChooseDetail()
    {
        var camera = Camera.Main;
        bool far = camera != null &&
                   Vector3.DistanceSquared(camera.Transform.Position, Transform.Position) > FarFromCamera * FarFromCamera;
        if (Near != null && Near.Enabled == far) Near.Enabled = !far;
        if (Far != null && Far.Enabled != far) Far.Enabled = far;
    }

    private void Follow(SplinePath path, RaceRider rider)
    {
        float tf = path.DistanceToTF(rider.Distance);
        Transform.Position = path.Interpolate(tf);
        Transform.Rotation = path.GetOrientationFast(tf);
        if (Rider == null) return;
        var e = Rider.EulerAngles;
        Rider.EulerAngles = new Vector3(e.X, e.Y, -rider.Angle);
    }

    private void Glide()
    {
        var delta = PoolSpot - Transform.Position;
        float step = GlideSpeed * GameTime.DeltaTime;
        float distance = delta.Length();
        Transform.Position = distance <= step || distance < 1e-5f ? PoolSpot : Transform.Position + delta / distance * step;
    }
}
