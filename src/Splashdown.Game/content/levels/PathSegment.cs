namespace Splashdown.Game.Content.Levels;

/// <summary>
/// One piece of a slide's course. Lengths are world units along the path; <see cref="Turn"/> is in
/// degrees, positive to the right; <see cref="Slope"/> is the pitch in degrees, negative downhill.
/// Bends give a <see cref="Radius"/> and their length follows from it. A <see cref="Tunnel"/> piece is
/// covered over.
/// </summary>
public sealed record PathSegment(SegmentKind Kind, float Length, float Turn, float Radius, float Slope, bool Tunnel);
