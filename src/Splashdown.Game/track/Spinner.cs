using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Timing;

namespace Splashdown.Game.Track;

/// <summary>Turns a pickup about its own up axis (the slide's surface normal) so it catches the light.</summary>
public sealed class Spinner : Behaviour
{
    public float DegreesPerSecond = 180f;

    public override void Update()
    {
        float radians = DegreesPerSecond * (MathF.PI / 180f) * GameTime.DeltaTime;
        if (radians != 0f) Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, radians);
    }
}
