/*
 * Builds the scene of a chosen level, then sets the rig by hand with Pose instead of letting the
 * walker run. One test compares the posed rider's model with the point that LevelSlideBuilder
 * gives for the mirrored angle. The other moves the posed rider past the level's barriers with
 * Sweep and looks for overlaps. No frame runs after Load's single one, so the results come
 * straight from the transforms that Pose has set.
 */
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;
using Splashdown.Game.Content.Levels;
using Splashdown.Game.Content.Meshes;
using Splashdown.Game.Progress;
using Splashdown.Game.Scenes;

namespace Splashdown.Tests.Levels;

/// <summary>
/// How a roll of the rider moves it across the pipe, and that every barrier can be passed by
/// holding the other half of the screen (a roll of ±22.5°, as the touch steering aims for).
/// </summary>
public class LevelSteeringTests
{
    /// <summary>
    /// Has to stay a constant, because the InlineData attributes use it.
    /// </summary>
    private const float TouchRoll = 22.5f;

    private static (TestRuntime t, LevelSceneContext ctx) Load(int level)
    {
        var t = new TestRuntime();
        // The level number is static and is set before the load, so the scene and its first frame
        // already see it.
        mainmenumanager.levelnum = level;
        LevelSceneContext ctx = null!;
        t.LoadScene(() => ctx = LevelScene.BuildScene(), index: 1, name: "Level");
        t.RunFrames(1);
        return (t, ctx);
    }

    // The rig as the walker and the steering leave it: the cube on the path, the rider's world roll set.
    private static void Pose(LevelSceneContext ctx, float distance, float roll)
    {
        var path = ctx.SlidePath;
        // Interpolate and GetOrientationFast take a TF, while SampleFrame takes a distance in
        // units, hence the conversion.
        float tf = path.DistanceToTF(distance);
        ctx.PlayerCube.Transform.Position = path.Interpolate(tf);
        ctx.PlayerCube.Transform.Rotation = path.GetOrientationFast(tf);
        // Read after the cube has turned, since the rider moves with it; reading earlier would
        // write back the pitch and yaw of the previous pose.
        var e = ctx.Rider.Transform.EulerAngles;
        ctx.Rider.Transform.EulerAngles = new Vector3(e.X, e.Y, roll);
    }

    [Theory]
    [InlineData(-TouchRoll)]
    [InlineData(TouchRoll)]
    [InlineData(-30f)]
    public void A_roll_of_minus_theta_puts_the_rider_where_items_at_angle_theta_lie(float roll)
    {
        var (t, ctx) = Load(1);
        using var scene = t;
        const float at = 20f;
        Pose(ctx, at, roll);
        ctx.SlidePath.SampleFrame(at, out var axis, out _, out var up, out var right);
        var model = ctx.CabPlayer.Transform.Position;
        // A push to the right (roll −22.5°) swings the rider to the pipe's right.
        Assert.Equal(MathF.Sign(-roll), MathF.Sign(Vector3.Dot(model - axis, right)));
        // Roll and item angle have opposite signs: a roll of −30° is compared with the surface
        // point at angle 30°.
        LevelSlideBuilder.PlaceOnSurface(ctx.SlidePath, at, -roll, out var surface, out var rotation);
        Assert.True(Vector3.Distance(model, surface) < 0.05f, $"model {model}, surface point {surface}");
        var riderUp = ctx.CabPlayer.Transform.Up;
        // A dot product above 0.999 allows the two directions to differ by about 2.5°.
        Assert.True(Vector3.Dot(riderUp, Vector3.Transform(Vector3.UnitY, rotation)) > 0.999f, "the rider stands off the wall");
        Assert.True(Vector3.Dot(ctx.CabPlayer.Transform.Forward, Vector3.Transform(-Vector3.UnitZ, rotation)) > 0.999f,
            "the rider faces down the slide");
    }

    [Theory]
    [MemberData(nameof(LevelFileTests.AllLevels), MemberType = typeof(LevelFileTests))]
    public void Every_barrier_blocks_the_middle_and_leaves_the_other_side_free(int level)
    {
        var (t, ctx) = Load(level);
        using var scene = t;
        var rider = ctx.Rider.GetComponent<SphereCollider>()!;
        var barriers = t.Runtime.FindAllWithTag("Barrier");
        var items = ctx.LevelData[level - 1].Items;
        int checkedCount = 0;
        foreach (var item in items)
        {
            if (item.Kind != "Barrier") continue;
            // Items and scene objects are matched by position, as nothing used here links one to
            // the other.
            var box = Nearest(barriers, ctx, item.Distance).GetComponent<BoxCollider>()!;
            Assert.True(Sweep(ctx, rider, box, item.Distance, 0f),
                $"level {level}: the barrier at {item.Distance} misses a rider who does not steer");
            // A barrier at 55° sits on the right, so the rider rolls +22.5° and swings to −22.5°,
            // on the left. Angle 0 counts with the negative ones and is passed on the right.
            float away = item.Angle > 0f ? TouchRoll : -TouchRoll;
            Assert.False(Sweep(ctx, rider, box, item.Distance, away),
                $"level {level}: the barrier at {item.Distance}, angle {item.Angle}, cannot be passed on the other side");
            checkedCount++;
        }

        // Without this, a level with no barrier would pass with nothing checked.
        Assert.True(checkedCount >= 1);
    }

    /// <summary>
    /// Tries poses from one unit before the distance to one unit after it, 0.05 apart, and reports
    /// the first overlap. For a barrier at 12 that covers 11 to 13.
    /// </summary>
    private static bool Sweep(LevelSceneContext ctx, SphereCollider rider, BoxCollider box, float at, float roll)
    {
        for (float d = at - 1f; d <= at + 1f; d += 0.05f)
        {
            Pose(ctx, d, roll);
            // The world centre is read again for each pose, because Pose has just moved the rider.
            if (Overlap.Colliders(rider, rider.WorldCenter, box, box.WorldCenter)) return true;
        }

        return false;
    }

    /// <summary>
    /// Needs at least one barrier, since the search starts from the first; on a tie the earlier one
    /// stays.
    /// </summary>
    private static SceneObject Nearest(SceneObject[] barriers, LevelSceneContext ctx, float distance)
    {
        ctx.SlidePath.SampleFrame(distance, out var axis, out _, out _, out _);
        SceneObject best = barriers[0];
        foreach (var b in barriers)
            if (Vector3.Distance(b.Transform.Position, axis) < Vector3.Distance(best.Transform.Position, axis)) best = b;
        return best;
    }
}
