using Splashdown.Engine.Core;
using Splashdown.Engine.Store;
using Splashdown.Engine.Timing;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Services.Ads.Placements;

/// <summary>
/// Shows the coin balance and serves the three video-reward buttons. A reward does not wait for the
/// video: each press asks for one and pays out 28 s of game time later, watched or not. Pending
/// rewards are delayed calls of this behaviour, so leaving the scene first forfeits them; a press
/// while the game is frozen is paid on real time instead (<see cref="RealTimeRewards"/>).
/// </summary>
public sealed class TotalCoins : Behaviour
{
    public const float RewardDelay = 28f;
    public const int CoinsReward = 100;

    public UiText? totalcoins;

    private readonly StoredCountText _count = new("coins");

    public override void Update() => _count.Refresh(totalcoins);

    public void GetCoins() => AskForVideo(nameof(reward_coins), "coins", CoinsReward);

    public void GetEnergyDrinks() => AskForVideo(nameof(reward_enegy), "bottle", 1);

    public void GetKey() => AskForVideo(nameof(reward_key), "keys", 1);

    private void AskForVideo(string reward, string key, int amount)
    {
        adsManager.Instance?.ShowAdmobVideoAd();
        // On a frozen panel (the fail panel) game time stands still, and the panel's Restart and
        // Home leave the scene: the reward then runs on real time, on an object that outlives both.
        if (GameTime.TimeScale > 0f) Invoke(reward, RewardDelay);
        else RealTimeRewards.Add(key, amount, RewardDelay);
    }

    private void reward_coins() => Add("coins", CoinsReward);

    private void reward_enegy() => Add("bottle", 1);

    private void reward_key() => Add("keys", 1);

    private static void Add(string key, int amount) => Prefs.AddInt(key, amount);
}
