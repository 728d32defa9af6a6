/*
 * Passes the keys label to a StoredCountText made with the name "keys" on every Update.
 */
using Splashdown.Engine.Core;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Services.Ads.Placements;

/// <summary>Keeps the key balance on screen.</summary>
public sealed class TotalKeys : Behaviour
{
    public UiText? keys;

    private readonly StoredCountText _count = new("keys");

    public override void Update() => _count.Refresh(keys);
}
