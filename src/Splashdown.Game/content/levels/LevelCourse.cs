using System.Numerics;

namespace Splashdown.Game.Content.Levels;

/// <summary>
/// A course laid out in the world: the control points the slide's path runs through (about
/// <see cref="LevelCourseBuilder.PointSpacing"/> apart), its length as laid, and the stretches that
/// run through tunnels, as distances along it.
/// </summary>
public sealed class LevelCourse
{
    public LevelCourse(Vector3[] points, float length, IReadOnlyList<(float From, float To)> tunnels)
    {
        Points = points;
        Length = length;
        Tunnels = tunnels;
    }

    public Vector3[] Points { get; }

    public float Length { get; }

    public IReadOnlyList<(float From, float To)> Tunnels { get; }
}
