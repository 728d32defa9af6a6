using Splashdown.Engine.Core;
using Splashdown.Engine.UI;
using Splashdown.Game.Progress.SecondRide;
using Splashdown.Game.Services.Ads.Placements;

namespace Splashdown.Game.Ride.SelfContained;

/// <summary>Shows the second ride's coin counter "coin" on a text, read afresh every frame.</summary>
public sealed class StoredCoinText : Behaviour
{
    public UiText? text;

    private readonly StoredCountText _count = new(SecondRideKeys.Coin);

    public override void Update() => _count.Refresh(text);
}
