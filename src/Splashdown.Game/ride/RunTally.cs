using Splashdown.Engine.Core;
using Splashdown.Engine.UI;
using Splashdown.Game.Progress;
using Splashdown.Game.Services.Ads.Placements;

namespace Splashdown.Game.Ride;

/// <summary>What this run collected, on the level-complete panel: the run's coins, drinks and keys
/// (re-read every frame, like every stored display) and the number of the level just finished.</summary>
public sealed class RunTally : Behaviour
{
    public UiText? coins;
    public UiText? bottles;
    public UiText? keys;
    public UiText? level;

    private readonly StoredCountText _coins = new("currentcoin");
    private readonly StoredCountText _bottles = new("currentbottle");
    private readonly StoredCountText _keys = new("currentkeys");

    public override void OnEnable()
    {
        if (level != null) level.Text = "Level " + mainmenumanager.levelnum;
    }

    public override void Update()
    {
        _coins.Refresh(coins);
        _bottles.Refresh(bottles);
        _keys.Refresh(keys);
    }
}
