using System.Numerics;
using Splashdown.Game.Content.Meshes;

namespace Splashdown.Game.Content.Levels;

/// <summary>
/// Where the one landing pool lies and where every slide ends over it. All fifteen courses arrive
/// heading −Z and stop at <see cref="SlideEnd"/>, so the end trigger and the end marker are shared.
/// </summary>
public static class PoolLayout
{
    public const float Width = 12f;
    public const float Length = 10f;
    public const float WaterLevel = ParkMeshes.PoolWaterLevel;

    /// <summary>Pipe radius of every slide.</summary>
    public const float PipeRadius = 1.1f;

    /// <summary>How far below the pipe's axis the rider's models sit: on the water film in the trough.</summary>
    public const float RiderHang = PipeRadius - 0.03f;

    public static readonly Vector3 Center = Vector3.Zero;

    /// <summary>The last point of every course: over the water, near the pool's far edge.</summary>
    public static readonly Vector3 SlideEnd = new(0f, WaterLevel + PipeRadius + 0.4f, Length * 0.5f - 1.8f);

    /// <summary>
    /// The glide target: the rider's pivot rides at the pipe's axis, so the marker sits one
    /// <see cref="RiderHang"/> above the water, a little short of it so the tube settles in.
    /// </summary>
    public static readonly Vector3 EndcubePosition = new(0f, WaterLevel + RiderHang - 0.12f, SlideEnd.Z - 3.8f);

    /// <summary>True when a point lies over the pool's water (inside the rim).</summary>
    public static bool IsOverWater(Vector3 point) =>
        MathF.Abs(point.X - Center.X) < Width * 0.5f && MathF.Abs(point.Z - Center.Z) < Length * 0.5f;
}
