namespace Splashdown.Desktop.Rendering;

/// <summary>How a lit program takes the night's lamps.</summary>
internal enum LampLight
{
    /// <summary>No lamp light (a day, or lamps turned off in the quality settings).</summary>
    None,
    /// <summary>Each vertex sums the frame's nearest lamps: for meshes that move.</summary>
    Live,
    /// <summary>The lamps' light comes with the vertices, worked out once for a mesh that stays put.</summary>
    Baked,
    /// <summary>
    /// The lamps' light summed once a draw at the mesh's centre and handed to the program as one
    /// way and strength: for small meshes that move, across which the lamps' light hardly changes.
    /// </summary>
    PerDraw,
}
