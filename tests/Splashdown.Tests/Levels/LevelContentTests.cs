/*
 * Checks the level files as a set: the mix of items, the rise in difficulty and the variety of
 * looks. The parsed levels are loaded once into a static array that the set-wide tests share and
 * only read. The last test instead loads one level at a time, using the numbers supplied by
 * LevelFileTests, and walks along its slide to see that it stays upright.
 */
using System.Numerics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Splines;
using Splashdown.Game.Content.Levels;

namespace Splashdown.Tests.Levels;

/// <summary>What the fifteen levels are as a set: every item somewhere, a gentle start, a harder end, each its own look.</summary>
public class LevelContentTests
{
    private static readonly LevelData[] Levels = LoadAll();

    /// <summary>
    /// Files are numbered from 1 and the array from 0, so level 1 lands in all[0]. A file that does
    /// not parse stops the loading with the loader's own message, and the tests that read the array
    /// fail with it.
    /// </summary>
    private static LevelData[] LoadAll()
    {
        var all = new LevelData[LevelLibrary.Count];
        for (int i = 0; i < all.Length; i++)
        {
            bool ok = LevelLoader.TryLoad(LevelLibrary.FileName(i + 1), LevelLibrary.ReadText(i + 1)!, out all[i], out _, out string error);
            Assert.True(ok, error);
        }

        return all;
    }

    /// <summary>
    /// Kinds are compared as exact text, so a different spelling or case counts as none.
    /// </summary>
    private static int Count(LevelData level, string kind)
    {
        int n = 0;
        foreach (var item in level.Items) if (item.Kind == kind) n++;
        return n;
    }

    [Fact]
    public void The_first_level_has_one_of_every_kind_of_item()
    {
        foreach (var kind in ItemKinds.All) Assert.True(Count(Levels[0], kind) >= 1, kind);
    }

    [Fact]
    public void Barriers_grow_in_number_and_bends_tighten_from_the_first_level_to_the_last()
    {
        for (int i = 1; i < Levels.Length; i++)
            Assert.True(Count(Levels[i], "Barrier") >= Count(Levels[i - 1], "Barrier"), Levels[i].FileName);
        // Only the two ends are compared for bends: if level 1's tightest radius is 20, the last
        // level's must be under 10.
        Assert.True(TightestBend(Levels[^1]) < TightestBend(Levels[0]) * 0.5f);
    }

    /// <summary>
    /// Only curves and helixes have a bend to measure. A level without either gives float.MaxValue,
    /// which reads as no bend at all.
    /// </summary>
    private static float TightestBend(LevelData level)
    {
        float tightest = float.MaxValue;
        foreach (var s in level.Segments)
            if (s.Kind is SegmentKind.Curve or SegmentKind.Helix) tightest = MathF.Min(tightest, s.Radius);
        return tightest;
    }

    [Fact]
    public void Each_level_has_its_own_slide_colour_and_the_set_spans_every_time_weather_and_scenery()
    {
        var colours = new HashSet<Color32>();
        var times = new HashSet<TimeOfDay>();
        var weathers = new HashSet<Weather>();
        var themes = new HashSet<SceneryTheme>();
        bool helix = false, tunnel = false;
        foreach (var level in Levels)
        {
            // Add returns false for a colour that is already in the set, so the failure names the
            // later of the two levels.
            Assert.True(colours.Add(level.SlideColor), level.FileName + " repeats a slide colour");
            times.Add(level.Sky.Time);
            weathers.Add(level.Sky.Weather);
            themes.Add(level.Scenery);
            foreach (var s in level.Segments)
            {
                helix |= s.Kind == SegmentKind.Helix;
                tunnel |= s.Tunnel;
            }
        }

        // A set holds each value once, so a size equal to the number of enum values means that
        // none is missing.
        Assert.Equal(Enum.GetValues<TimeOfDay>().Length, times.Count);
        Assert.Equal(Enum.GetValues<Weather>().Length, weathers.Count);
        Assert.Equal(Enum.GetValues<SceneryTheme>().Length, themes.Count);
        Assert.True(helix && tunnel);
    }

    [Theory]
    [MemberData(nameof(LevelFileTests.AllLevels), MemberType = typeof(LevelFileTests))]
    public void Every_slide_stays_upright_so_its_water_lies_in_the_trough(int number)
    {
        LevelLoader.TryLoad(LevelLibrary.FileName(number), LevelLibrary.ReadText(number)!, out _, out var course, out _);
        var path = new SplinePath();
        UprightPath.Initialize(path, course.Points);
        // Looks at the slide every half unit along its length.
        for (float d = 0f; d <= path.Length; d += 0.5f)
        {
            path.SampleFrame(d, out _, out _, out var up, out var right);
            // For a unit vector, Y is the sine of the sideways lean, so 0.06 allows about 3.4°.
            Assert.True(MathF.Abs(right.Y) < 0.06f, $"level {number} leans at {d:0.0}: right {right}");
            // The limit on up is looser because a steep drop tips it forward: 0.8 corresponds to
            // about 37° from vertical.
            Assert.True(up.Y > 0.8f, $"level {number} tips over at {d:0.0}: up {up}");
        }
    }
}
