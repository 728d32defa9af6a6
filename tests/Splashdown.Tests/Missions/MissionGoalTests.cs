using Splashdown.Engine.Core;
using Splashdown.Engine.UI;
using Splashdown.Game.Progress.Missions;

namespace Splashdown.Tests.Missions;

/// <summary>
/// Missions 4, 5, 8 and 9 goal by goal: met exactly they are granted with their reward and nothing
/// else changes; one goal short (a count one below, a purchase not made) and nothing is granted.
/// </summary>
public class MissionGoalTests
{
    private static readonly Dictionary<int, ((string Key, int Value)[] Goals, string Reward, int Amount)> s_missions = new()
    {
        [4] = (new[] { ("coins", 2500), ("bottle", 6), ("BuyJasper", 1), ("BuyCab2", 1) }, "coins", 1000),
        [5] = (new[] { ("coins", 5000), ("bottle", 10) }, "bottle", 5),
        [8] = (new[] { ("coins", 1000000), ("BuyGoogle2", 1) }, "coins", 20000),
        [9] = (new[] { ("coins", 5000000), ("bottle", 50) }, "coins", 25000),
    };

    /// <summary>Each mission with every goal met, then once per goal with that one a step short.</summary>
    public static TheoryData<int, string> Cases()
    {
        var cases = new TheoryData<int, string>();
        foreach (var (mission, (goals, _, _)) in s_missions)
        {
            cases.Add(mission, "");
            foreach (var (key, _) in goals) cases.Add(mission, key);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_mission_is_granted_with_its_reward_only_when_every_goal_is_met(int mission, string shortOf)
    {
        var (goals, reward, amount) = s_missions[mission];
        using var f = new MissionFixture();
        f.Set(("missioncompleted", mission - 1));
        foreach (var (key, value) in goals) f.Set((key, key == shortOf ? value - 1 : value));
        var before = new[] { "coins", "bottle", "keys" }.ToDictionary(k => k, f.Get);

        f.Open();

        bool granted = shortOf.Length == 0;
        Assert.Equal(granted ? mission : mission - 1, f.Get("missioncompleted"));
        foreach (var (key, value) in before)
            Assert.True(f.Get(key) == value + (granted && key == reward ? amount : 0), $"{key} after mission {mission}");
        Assert.Equal(new[] { granted ? mission : mission - 1 }, f.ShownPages());
    }

    [Theory]
    // goal, stored values as the frames see them → the line's text and tick each time
    [InlineData("coins", false, new[] { 100, 250, 900, 40 }, new[] { "100 / 250", "250 / 250", "250 / 250", "40 / 250" })]
    [InlineData("BuyStefani", true, new[] { 0, 1, 0 }, new[] { "Not yet", "Owned", "Not yet" })]
    public void A_goal_line_shows_the_way_to_the_goal_and_ticks_while_it_is_met(string key, bool owns, int[] stored, string[] texts)
    {
        using var t = new TestRuntime();
        var condition = owns ? MissionCondition.Owns(key) : MissionCondition.AtLeast(key, 250);
        UiText value = null!;
        SceneObject tick = null!;
        t.LoadScene(() =>
        {
            var line = new SceneObject("Goal");
            value = new SceneObject("Value", line.Transform).AddComponent<UiText>();
            tick = new SceneObject("Tick", line.Transform);
            tick.SetActive(false);
            line.AddComponent(new MissionGoalProgress { condition = condition, value = value, tick = tick });
        });

        for (int k = 0; k < stored.Length; k++)
        {
            t.Store.SetInt(key, stored[k]);
            t.RunFrames(1);
            Assert.Equal(texts[k], value.Text);
            Assert.Equal(owns ? stored[k] == 1 : stored[k] >= 250, tick.ActiveSelf);
        }
    }
}
