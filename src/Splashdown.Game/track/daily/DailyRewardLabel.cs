using System.Globalization;
using Splashdown.Engine.Core;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Track.Daily;

/// <summary>Says on the stage's end panel what the finish paid: the coins of the day it was finished on.</summary>
public sealed class DailyRewardLabel : Behaviour
{
    public const string NoReward = "No stage today, no reward";

    public UiText? label;

    public override void OnEnable()
    {
        if (label == null) return;
        int d = Clock.GetDaysPassed();
        label.Text = DailyRewards.HasStage(d)
            ? "+" + DailyRewards.Coins(d).ToString(CultureInfo.InvariantCulture) + " coins"
            : NoReward;
    }
}
