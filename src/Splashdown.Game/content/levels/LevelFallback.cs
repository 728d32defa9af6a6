using Splashdown.Engine.Rendering;

namespace Splashdown.Game.Content.Levels;

/// <summary>The slide a bad level file is replaced with: a gentle straight run into the pool, nothing on it.</summary>
public static class LevelFallback
{
    public static readonly LevelData Level = new(
        "fallback", "Straight Splash", new Color32(47, 124, 240), new Color32(255, 198, 26),
        new[] { new PathSegment(SegmentKind.Straight, 50f, 0f, 0f, -6f, false) },
        Array.Empty<LevelItem>(),
        new LevelSky(TimeOfDay.Noon, Weather.Clear, null, null, null),
        SceneryTheme.PoolSide,
        1);

    public static LevelCourse BuildCourse() => LevelCourseBuilder.Build(Level.Segments);
}
