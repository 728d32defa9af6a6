/*
 * Checks how showmissionbanner turns two static flags, dailychallangecomplete.daily and
 * ManageMissionSets.mission, into banners. The nested Banners class loads a scene with the
 * behaviour and three hidden objects, and Shown reads the three back as one tuple. A test sets a
 * flag first and then runs frames: the first frame swaps the flag for its banner, and at the
 * two-second beat the reward banner takes over. The frame counts rest on 60 frames to a second.
 */
using Splashdown.Engine.Core;
using Splashdown.Game.Progress.Missions;
using Splashdown.Game.Track.Daily;

namespace Splashdown.Tests.Missions;

public class MissionBannerTests
{
    private sealed class Banners : IDisposable
    {
        public Banners()
        {
            T.LoadScene(() =>
            {
                Behaviour = new SceneObject("Banners").AddComponent<showmissionbanner>();
                Behaviour.DailyBanner = Hidden("DailyBanner");
                Behaviour.Mission = Hidden("MissionBanner");
                Behaviour.rewardbanner = Hidden("rewardbanner");
            });
        }

        /// <summary>
        /// Built by its initialiser, before the constructor body runs, because the constructor
        /// loads the scene through it.
        /// </summary>
        public TestRuntime T { get; } = new();
        public showmissionbanner Behaviour { get; private set; } = null!;
        public (bool Daily, bool Mission, bool Reward) Shown =>
            (Behaviour.DailyBanner!.ActiveSelf, Behaviour.Mission!.ActiveSelf, Behaviour.rewardbanner!.ActiveSelf);

        private static SceneObject Hidden(string name)
        {
            var o = new SceneObject(name);
            o.SetActive(false);
            return o;
        }

        public void Dispose() => T.Dispose();
    }

    [Fact]
    public void A_finished_daily_stage_shows_its_banner_at_once_and_the_reward_two_seconds_later_for_good()
    {
        using var b = new Banners();
        dailychallangecomplete.daily = 1;

        b.T.RunFrames(1);
        Assert.Equal((true, false, false), b.Shown);
        // The flag is used up in the frame that shows the banner, so the same finish is not
        // announced twice.
        Assert.Equal(0, dailychallangecomplete.daily);

        b.T.RunFrames(2 * 60 + 1);
        Assert.Equal((false, false, true), b.Shown);

        // Put away by anything but its close button, it is back at the next two-second beat.
        b.Behaviour.rewardbanner!.SetActive(false);
        b.T.RunFrames(2 * 60 + 1);
        Assert.True(b.Shown.Reward);
    }

    [Fact]
    public void A_granted_mission_shows_the_mission_banner_and_clears_the_evaluations_flag()
    {
        using var b = new Banners();
        ManageMissionSets.mission = 1;

        b.T.RunFrames(1);
        Assert.Equal((false, true, false), b.Shown);
        Assert.Equal(0, ManageMissionSets.mission);

        b.T.RunFrames(2 * 60 + 1);
        Assert.Equal((false, false, true), b.Shown);
    }

    [Fact]
    public void Closing_the_reward_banner_hides_it_only_until_the_next_two_second_beat()
    {
        using var b = new Banners();
        dailychallangecomplete.daily = 1;
        b.T.RunFrames(2 * 60 + 2); // the first beat came at 2 s

        b.Behaviour.falsereward();
        b.T.RunFrames(1);
        Assert.Equal((false, false, false), b.Shown);

        // 122 + 1 frames have run, so 116 more stop at 239, just short of the beat at 240; the
        // next three reach 242 and pass it.
        b.T.RunFrames(2 * 60 - 4); // just before the beat at 4 s
        Assert.False(b.Shown.Reward);
        b.T.RunFrames(3);
        Assert.Equal((false, false, true), b.Shown);

        b.Behaviour.falsereward();
        // From frame 242 another 120 end at 362, past the beat at 360 (6 s).
        b.T.RunFrames(2 * 60);
        Assert.True(b.Shown.Reward);
    }
}
