namespace Splashdown.Game.Content.Levels;

/// <summary>What stands around a slide, besides the shared pool and lawn.</summary>
public enum SceneryTheme
{
    /// <summary>Sand, sea, palms, umbrellas and deck chairs.</summary>
    Beach,

    /// <summary>Lawns, round trees, umbrellas, deck chairs and fences.</summary>
    PoolSide,

    /// <summary>A wood of round trees and a few palms close along the slide.</summary>
    Forest,

    /// <summary>Lamps along the slide and the paths, under a night sky.</summary>
    NightLamps,
}
