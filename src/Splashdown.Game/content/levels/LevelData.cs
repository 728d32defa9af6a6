using Splashdown.Engine.Rendering;

namespace Splashdown.Game.Content.Levels;

/// <summary>
/// One level as its file describes it: the slide's course and colours, what lies along it, the sky
/// and the scenery around it. The course is laid from its first segment on; the builder then
/// turns and moves it as a whole so that it ends over the shared pool.
/// </summary>
public sealed record LevelData(
    string FileName,
    string Name,
    Color32 SlideColor,
    Color32 StripeColor,
    IReadOnlyList<PathSegment> Segments,
    IReadOnlyList<LevelItem> Items,
    LevelSky Sky,
    SceneryTheme Scenery,
    int Seed);
