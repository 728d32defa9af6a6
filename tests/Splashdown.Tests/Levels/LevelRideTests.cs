using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Timing;
using Splashdown.Game.Content.Levels;
using Splashdown.Game.Progress;
using Splashdown.Game.Scenes;
using Xunit.Abstractions;

namespace Splashdown.Tests.Levels;

public class LevelRideTests(ITestOutputHelper output)
{
    /// <summary>Notes the game time at which the rider's trigger first meets the "End" trigger.</summary>
    private sealed class EndProbe : Behaviour
    {
        public float? ReachedAt;

        public override void OnTriggerEnter(Collider other)
        {
            if (other.SceneObject.CompareTag("End")) ReachedAt ??= GameTime.Time;
        }
    }

    // Ten frames a second: the walker moves in Update and triggers are swept, so long frames ride
    // the same slide as sixty short ones, in a sixth of the time.
    private const float Step = 0.1f;

    [Theory]
    [MemberData(nameof(LevelFileTests.AllLevels), MemberType = typeof(LevelFileTests))]
    public void Every_slide_can_be_ridden_from_its_start_into_the_end_trigger(int number)
    {
        using var t = new TestRuntime();
        mainmenumanager.levelnum = number;
        LevelSceneContext ctx = null!;
        t.LoadScene(() => ctx = LevelScene.BuildScene(), index: 1, name: "Level");
        var probe = ctx.Rider.AddComponent<EndProbe>();
        t.Runtime.FlushCreated();
        t.RunFrames(1, Step);
        Assert.True(ctx.Levels[number - 1].ActiveSelf);
        Assert.True(ctx.SlidePath.IsInitialized);
        HideHazards(t);
        // Steering is not what this ride checks: take the control choice's wait away.
        GameTime.TimeScale = 1f;
        float started = GameTime.Time;
        float length = ctx.SlidePath.Length;

        for (int frame = 0; frame < (int)((length + 30f) / Step) && !probe.ReachedAt.HasValue; frame++)
        {
            t.RunFrames(1, Step);
        }

        Assert.True(probe.ReachedAt.HasValue, $"level {number}: the rider never reached the end; it stopped at " +
            $"{ctx.SlidePath.TFToDistance(ctx.Walker.TF):0.0} of {length:0.0} units");
        float ride = probe.ReachedAt!.Value - started;
        output.WriteLine($"level {number,2} '{ctx.LevelData[number - 1].Name}': {length:0.0} units of slide, end reached after " +
            $"{ride:0.0} s (speed pads included); {length:0.0} s at speed 1 throughout");
        Assert.True(ride <= length + 1f);
    }

    // Barriers stop the walker and their second hit fails the run; a bucket only splashes the view.
    private static void HideHazards(TestRuntime t)
    {
        foreach (var barrier in t.Runtime.FindAllWithTag("Barrier")) barrier.SetActive(false);
    }
}
