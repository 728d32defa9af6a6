namespace Splashdown.Game.Services.Ads.Scripted;

/// <summary>
/// The four scripted networks sharing one journal. A test installs them with <see cref="Install"/>
/// before the ad manager starts, then completes, fails and closes ads as its story needs.
/// </summary>
public sealed class ScriptedAdNetworks
{
    public ScriptedAdNetworks()
    {
        Journal = new AdCallJournal();
        AdMob = new ScriptedAdMob(Journal);
        IronSource = new ScriptedIronSource(Journal);
        Audience = new ScriptedAudienceNetwork(Journal);
        Video = new ScriptedVideoNetwork(Journal);
        Set = new AdNetworkSet(AdMob, IronSource, Audience, Video);
    }

    public AdCallJournal Journal { get; }
    public ScriptedAdMob AdMob { get; }
    public ScriptedIronSource IronSource { get; }
    public ScriptedAudienceNetwork Audience { get; }
    public ScriptedVideoNetwork Video { get; }
    public AdNetworkSet Set { get; }

    /// <summary>Makes these the networks of the run.</summary>
    public ScriptedAdNetworks Install()
    {
        AdNetworkSet.Reset();
        AdNetworkSet.Provider = () => Set;
        return this;
    }
}
