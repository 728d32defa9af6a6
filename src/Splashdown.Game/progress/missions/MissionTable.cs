using Splashdown.Engine.Store;

namespace Splashdown.Game.Progress.Missions;

/// <summary>
/// The nine missions, met one after another. Mission N can only be granted while
/// "missioncompleted" is N − 1, and every goal is read afresh at the moment of the test.
/// </summary>
public static class MissionTable
{
    public static readonly Mission[] All =
    {
        new(1, new[] { Coins(250), Bottle(2), MissionCondition.AtLeast(MissionKeys.Magnet, 1) }, ProgressKeys.Coins, 500),
        new(2, new[] { Coins(750), MissionCondition.AtLeast(MissionKeys.Magnet, 4), MissionCondition.AtLeast(MissionKeys.SkateBoard, 2) },
            ProgressKeys.Bottle, 2),
        new(3, new[] { Coins(1000), Bottle(4), MissionCondition.AtLeast(MissionKeys.SkateBoard, 12), MissionCondition.Owns(ProgressKeys.BuyStefani) },
            ProgressKeys.Keys, 3),
        new(4, new[] { Coins(2500), Bottle(6), MissionCondition.Owns(ProgressKeys.BuyJasper), MissionCondition.Owns(ProgressKeys.BuyCab2) },
            ProgressKeys.Coins, 1000),
        new(5, new[] { Coins(5000), Bottle(10) }, ProgressKeys.Bottle, 5),
        // The marking of this one waits for ten times the grant's coins.
        new(6, new[] { Coins(10000) }, ProgressKeys.Coins, 5000, MarkingCoins: 100000),
        new(7, new[] { Coins(50000), MissionCondition.Owns(ProgressKeys.BuyCab3) }, ProgressKeys.Coins, 10000),
        new(8, new[] { Coins(1000000), MissionCondition.Owns(ProgressKeys.BuyGoogle2) }, ProgressKeys.Coins, 20000),
        new(9, new[] { Coins(5000000), Bottle(50) }, ProgressKeys.Coins, 25000),
    };

    /// <summary>Mission <paramref name="number"/> (1..9).</summary>
    public static Mission Get(int number) => All[number - 1];

    /// <summary>Whether mission <paramref name="number"/> may be granted now: it is the next one and every goal holds.</summary>
    public static bool CanGrant(int number) => IsNext(number) && GoalsHold(Get(number), forMarking: false);

    /// <summary>The same test with the marking's coin goal.</summary>
    public static bool MarkingHolds(int number) => IsNext(number) && GoalsHold(Get(number), forMarking: true);

    /// <summary>Whether every goal of <paramref name="mission"/> holds, with the grant's or the marking's coin goal.</summary>
    public static bool GoalsHold(Mission mission, bool forMarking)
    {
        var conditions = mission.Conditions;
        for (int i = 0; i < conditions.Length; i++)
        {
            var condition = conditions[i];
            int? goal = forMarking && condition.Key == ProgressKeys.Coins ? mission.MarkingCoins : null;
            if (!condition.Holds(goal)) return false;
        }
        return true;
    }

    private static bool IsNext(int number) => Prefs.GetInt(MissionKeys.MissionCompleted) == number - 1;

    private static MissionCondition Coins(int atLeast) => MissionCondition.AtLeast(ProgressKeys.Coins, atLeast);

    private static MissionCondition Bottle(int atLeast) => MissionCondition.AtLeast(ProgressKeys.Bottle, atLeast);
}
