/*
 * Passes the bottles label to a StoredCountText on every Update; the name it is made with is the
 * singular "bottle".
 */
using Splashdown.Engine.Core;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Services.Ads.Placements;

/// <summary>Keeps the energy-drink balance on screen.</summary>
public sealed class Totalbottles : Behaviour
{
    public UiText? bottles;

    private readonly StoredCountText _count = new("bottle");

    public override void Update() => _count.Refresh(bottles);
}
