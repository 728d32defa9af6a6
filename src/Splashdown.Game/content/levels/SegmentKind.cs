namespace Splashdown.Game.Content.Levels;

/// <summary>The pieces a slide's course is laid from, as written in the level files.</summary>
public enum SegmentKind
{
    /// <summary>A straight run: "length" and "slope".</summary>
    Straight,

    /// <summary>A bend: "turn" degrees (positive to the right) on "radius", at "slope".</summary>
    Curve,

    /// <summary>A corkscrew: a bend of one turn or more whose slope keeps the coils apart.</summary>
    Helix,

    /// <summary>A steep straight ("slope" −20 to −45), eased in and out so the lip is smooth.</summary>
    Drop,
}
