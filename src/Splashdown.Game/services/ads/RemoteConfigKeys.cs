namespace Splashdown.Game.Services.Ads;

/// <summary>One remote-configuration default, set on the ad manager's scene object.</summary>
public sealed class RemoteConfigKeys
{
    public string name = "";
    public string defaultValue = "";
}
