using Splashdown.Engine.Rendering;
using Splashdown.Game.Scenes;

namespace Splashdown.Tests.Flow;

/// <summary>Skies told apart by their zenith colour.</summary>
public static class FlowSkies
{
    public static SkyMaterial Make(Color32 top) => new() { Top = top };

    /// <summary>What the sky makes of a blank lighting, to compare with the scene's.</summary>
    public static Color32 TopOf(SkyMaterial sky)
    {
        var probe = new SceneLighting();
        sky.ApplyTo(probe);
        return probe.SkyTop;
    }
}
