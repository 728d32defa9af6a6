namespace Splashdown.Game.Progress.Missions;

/// <summary>
/// Mission <see cref="Number"/> (1..9): its goals, and the reward added to <see cref="RewardKey"/>
/// when it is granted. <see cref="MarkingCoins"/> is the coin goal the panel's marking uses when it
/// differs from the grant's.
/// </summary>
public sealed record Mission(int Number, MissionCondition[] Conditions, string RewardKey, int RewardAmount,
    int? MarkingCoins = null);
