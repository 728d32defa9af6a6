/*
 * Builds the level scene through a scene load and checks that after two frames one level is
 * active, the path is ready and the walker's cube is still within 0.1 of the path's start.
 */
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Game.Content.Levels;
using Splashdown.Game.Scenes;

namespace Splashdown.Tests.Levels;

public class LevelSceneTests
{
    private static (TestRuntime t, LevelSceneContext ctx) Load()
    {
        var t = new TestRuntime();
        LevelSceneContext ctx = null!;
        t.LoadScene(() => ctx = LevelScene.BuildScene(), index: 1, name: "Level");
        return (t, ctx);
    }

    [Fact]
    public void The_scene_shows_one_level_and_carries_the_rider_down_it()
    {
        var (t, ctx) = Load();
        // Load leaves the runtime to its caller, so the test disposes it here.
        using var _ = t;
        t.RunFrames(2);
        Assert.True(ctx.SlidePath.IsInitialized);
        int shown = 0;
        foreach (var level in ctx.Levels) if (level.ActiveSelf) shown++;
        Assert.Equal(1, shown);
        var start = ctx.SlidePath.Interpolate(0f);
        Assert.True(Vector3.Distance(start, ctx.PlayerCube.Transform.Position) < 0.1f);
        Assert.Equal(1f, ctx.Walker.Speed);
    }
}
