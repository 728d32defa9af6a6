using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;

namespace Splashdown.Game.Ride.SelfContained;

/// <summary>
/// A weather object of the second ride (its rain, its snow): while shown it holds the scene's
/// weather, whatever sky was put on after it; hidden again, it clears what it set.
/// </summary>
public sealed class WeatherSwitch : Behaviour
{
    public Weather weather = Weather.Rain;

    public override void LateUpdate()
    {
        var lighting = SceneLighting.Active;
        if (lighting != null && lighting.Weather != weather) lighting.Weather = weather;
    }

    public override void OnDisable()
    {
        var lighting = SceneLighting.Active;
        if (lighting != null && lighting.Weather == weather) lighting.Weather = Weather.Clear;
    }
}
