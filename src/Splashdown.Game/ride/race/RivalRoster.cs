using Splashdown.Engine.Rendering;
using Splashdown.Game.Content.Meshes;

namespace Splashdown.Game.Ride.Race;

/// <summary>The five riders the player races, slowest first. Characters: 0 Pearl, 1 Stefani, 2 Jasper.</summary>
public static class RivalRoster
{
    public static readonly IReadOnlyList<RivalProfile> Rivals = new[]
    {
        new RivalProfile("Bubbles", 0, 1, 0, Palette.SlidePink, 0f),
        new RivalProfile("Marco", 2, 0, 1, Palette.SlideTeal, 0.25f),
        new RivalProfile("Nia", 1, 2, 0, Palette.SlideYellow, 0.5f),
        new RivalProfile("Rex", 2, 2, 0, Palette.BoostOrange, 0.75f),
        new RivalProfile("Coral", 1, 0, 1, Palette.SlideBlue, 1f),
    };

    /// <summary>The player's own colour on the strip and in the results.</summary>
    public static readonly Color32 PlayerColour = Color32.White;
}
