using Splashdown.Engine;
using Splashdown.Engine.Timing;
using Splashdown.Game.Progress;
using Splashdown.Game.Ride;
using Splashdown.Game.Ride.Race;
using Splashdown.Game.Scenes;

namespace Splashdown.Tests.Race;

/// <summary>
/// The race scene on one slide, stepped in tenth-of-a-second frames (the walkers move per frame and
/// triggers are swept; the rivals move in whole physics steps whatever the frame), with touch
/// steering chosen and nothing held unless a test holds it.
/// </summary>
public sealed class RaceFixture : IDisposable
{
    public const float Step = 0.1f;

    public RaceFixture(int slide, int seed = 77)
    {
        T = new TestRuntime(random: new SystemRandomSource(seed));
        mainmenumanager.levelnum = slide;
        T.Runtime.Scenes.Add(0, "Menu", () => new Engine.Core.SceneObject("MenuMarker"));
        T.LoadScene(() => Ctx = RaceScene.BuildScene(), RaceScene.BuildIndex, RaceScene.Name);
        T.RunFrames(1, Step);
    }

    public TestRuntime T { get; }
    public RaceSceneContext Ctx { get; private set; } = null!;
    public RaceField Field => Ctx.Field;
    public RaceRider Player => Field.Riders[RaceField.PlayerIndex];

    /// <summary>Barriers stop the player and the second hit fails the run: a ride that checks
    /// something else takes the player's out of the way (the rivals keep their own).</summary>
    public void ClearPlayersBarriers()
    {
        foreach (var barrier in T.Runtime.FindAllWithTag("Barrier")) barrier.SetActive(false);
    }

    public void ChooseTouch() => T.Runtime.FindByName("choosecontrol")!.GetComponent<choosecontrol>()!.Touch();

    public void RunFor(float seconds) => T.RunFrames((int)MathF.Ceiling(seconds / Step), Step);

    /// <summary>Runs until <paramref name="done"/> or <paramref name="seconds"/> of frames, calling
    /// <paramref name="each"/> before every frame.</summary>
    public bool RunUntil(Func<bool> done, float seconds, Action? each = null)
    {
        for (int i = 0; i < (int)(seconds / Step); i++)
        {
            if (done()) return true;
            each?.Invoke();
            T.RunFrames(1, Step);
        }
        return done();
    }

    /// <summary>Chooses steering, waits out the count and races until all six are in the pool.</summary>
    public bool RaceToTheEnd(Action? each = null)
    {
        ChooseTouch();
        float length = Ctx.Level.SlidePath.Length;
        return RunUntil(() => Field.AllFinished, length * 1.2f + 40f, each);
    }

    public void Dispose() => T.Dispose();
}
