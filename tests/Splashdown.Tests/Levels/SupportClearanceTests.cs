using System.Numerics;
using Splashdown.Engine.Splines;
using Splashdown.Game.Content.Levels;
using Splashdown.Game.Content.Meshes;
using Splashdown.Game.Scenes;

namespace Splashdown.Tests.Levels;

/// <summary>No support passes through a slide: every pole of every level and of the menu backdrop
/// against the whole swept tube of its slide, checked closely and on its own terms.</summary>
public class SupportClearanceTests
{
    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (int level = 1; level <= 15; level++) data.Add(level);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void No_support_of_a_level_cuts_its_slide_and_the_slide_is_still_held_up(int level)
    {
        var (shape, style) = Slide(level);
        var poles = LevelSlideBuilder.PlanSupports(shape, style);
        AssertClear(shape, style, poles, "level " + level);
        // Moving or leaving out a blocked pole must not strip the slide of its supports.
        var unchecked_ = SlideMeshBuilder.PlanSupports(MathF.Max(0f, shape.Length - LevelSlideBuilder.SupportsEndMargin),
            shape.SampleFrame, style, 0f, LevelSlideBuilder.SupportSpacing);
        Assert.True(poles.Count >= unchecked_.Count * 0.6f, $"level {level}: {poles.Count} of {unchecked_.Count} supports left");
    }

    [Fact]
    public void No_pillar_of_the_menu_backdrop_cuts_its_slide()
    {
        var path = new SplinePath(MainMenuBackdrop.SlidePoints);
        var poles = MainMenuBackdrop.PlanSupports(path);
        Assert.NotEmpty(poles);
        AssertClear(path, MainMenuBackdrop.SlideStyle, poles, "menu backdrop");
    }

    [Theory]
    [InlineData(6)]
    [InlineData(15)]
    public void Without_the_clearance_check_the_spiral_levels_had_poles_through_a_lower_turn(int level)
    {
        var (shape, style) = Slide(level);
        var poles = SlideMeshBuilder.PlanSupports(MathF.Max(0f, shape.Length - LevelSlideBuilder.SupportsEndMargin),
            shape.SampleFrame, style, 0f, LevelSlideBuilder.SupportSpacing);
        Assert.Contains(poles, pole => Cut(shape, style, pole) != null);
    }

    private static (SplinePath Shape, SlideStyle Style) Slide(int level)
    {
        var (data, course) = LevelLibrary.Load(level);
        var shape = new SplinePath();
        UprightPath.Initialize(shape, course.Points);
        return (shape, LevelSlideBuilder.StyleFor(data));
    }

    private static void AssertClear(SplinePath path, SlideStyle style, IReadOnlyList<SupportPole> poles, string where)
    {
        foreach (var pole in poles)
        {
            float? at = Cut(path, style, pole);
            Assert.True(at == null, $"{where}: the support at {pole.Distance:0.0} passes through the slide at {at:0.00}");
        }
    }

    /// <summary>
    /// Where along the path the pole comes nearer the axis than the slide's outer radius plus its own,
    /// or null. The stretch the pole holds up (its saddle sits in the shell there) does not count:
    /// the slide's full outer width either side of the saddle.
    /// </summary>
    private static float? Cut(SplinePath path, SlideStyle style, SupportPole pole)
    {
        float reach = SlideTube.OuterRadiusOf(style) + pole.Radius;
        float own = reach + 0.3f;
        for (float d = 0f; d <= path.Length; d += 0.05f)
        {
            if (MathF.Abs(d - pole.Distance) < own) continue;
            path.SampleFrame(d, out var axis, out _, out _, out _);
            float y = Math.Clamp(axis.Y, pole.Foot.Y, pole.Underside.Y);
            var nearest = new Vector3(pole.Foot.X, y, pole.Foot.Z);
            if (Vector3.Distance(axis, nearest) < reach) return d;
        }
        return null;
    }
}
