using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Timing;

namespace Splashdown.Game.Track;

/// <summary>Rocks a hanging bucket about its axle, so it looks ready to tip onto the rider.</summary>
public sealed class Rocker : Behaviour
{
    public float AmplitudeDegrees = 22f;
    public float CyclesPerSecond = 0.6f;
    /// <summary>Pivot height above the object's origin (the axle).</summary>
    public float PivotHeight = 0.8f;
    public float Phase;

    private float _clock;

    public override void Update()
    {
        _clock += GameTime.DeltaTime;
        float angle = AmplitudeDegrees * (MathF.PI / 180f) * MathF.Sin((_clock * CyclesPerSecond + Phase) * MathF.Tau);
        // Rotate about the axle (local X at the pivot), not about the object's foot.
        var pivot = new Vector3(0, PivotHeight, 0);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle);
        Transform.LocalRotation = turn;
        Transform.LocalPosition = pivot - Vector3.Transform(pivot, turn);
    }
}
