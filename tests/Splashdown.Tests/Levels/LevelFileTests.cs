/*
 * Loads each level file on its own and checks the course it yields: its length, and an end that
 * leads into the pool. LoadChecked does the reading and parsing for both tests, so a missing or
 * faulty file fails there before any geometry is looked at. The curve is then rebuilt from the
 * course's points as a SplinePath.
 */
using System.Numerics;
using Splashdown.Engine.Splines;
using Splashdown.Game.Content.Levels;
using Xunit.Abstractions;

namespace Splashdown.Tests.Levels;

public class LevelFileTests(ITestOutputHelper output)
{
    /// <summary>
    /// Built from LevelLibrary.Count, so an added level is tested without a change here.
    /// LevelContentTests uses the same numbers.
    /// </summary>
    public static TheoryData<int> AllLevels
    {
        get
        {
            var data = new TheoryData<int>();
            for (int i = 1; i <= LevelLibrary.Count; i++) data.Add(i);
            return data;
        }
    }

    private static (LevelData level, LevelCourse course) LoadChecked(int number)
    {
        string? text = LevelLibrary.ReadText(number);
        Assert.True(text is not null, LevelLibrary.FileName(number) + " is not in the game");
        bool ok = LevelLoader.TryLoad(LevelLibrary.FileName(number), text!, out var level, out var course, out string error);
        Assert.True(ok, error);
        return (level, course);
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Every_level_file_loads_without_a_fault(int number)
    {
        var (level, course) = LoadChecked(number);
        var path = new SplinePath(course.Points);
        output.WriteLine($"{LevelLibrary.FileName(number)} '{level.Name}': {path.Length:0.0} units, {level.Items.Count} items, " +
            $"{level.Sky.Time}/{level.Sky.Weather}, {level.Scenery}, start {course.Points[0].Y:0.0} high");
        Assert.InRange(path.Length, 55f, 190f);
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Every_course_ends_over_the_pool_heading_into_it(int number)
    {
        var (_, course) = LoadChecked(number);
        var path = new SplinePath(course.Points);
        var end = path.Interpolate(1f);
        Assert.True(PoolLayout.IsOverWater(end), $"ends at {end}");
        Assert.True(PoolLayout.IsOverWater(PoolLayout.EndcubePosition));
        // The path runs along the pipe's middle: with water at 2 and a radius of 1, the end has to
        // lie above 3.
        Assert.True(end.Y > PoolLayout.WaterLevel + PoolLayout.PipeRadius, "the pipe's bottom must clear the water");
        // The course must finish along negative Z, to within about 8°.
        Assert.True(Vector3.Dot(path.GetTangent(1f), -Vector3.UnitZ) > 0.99f);
    }
}
