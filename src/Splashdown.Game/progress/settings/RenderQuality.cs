namespace Splashdown.Game.Progress.Settings;

/// <summary>
/// What each quality level asks of the renderer. The machines are vertex-bound, so Low mostly draws
/// fewer things: the fog (and with it the drawing) ends nearer, small far things go sooner, night
/// lamps stop lighting the slide, the fairground is not drawn (see QualityDecorations), and the
/// scene is drawn at a lower resolution and scaled up.
/// </summary>
public readonly record struct RenderQuality(float DrawDistance, float DetailDepth, int Lamps, float ResolutionScale)
{
    public static RenderQuality For(QualityLevel level) => level switch
    {
        QualityLevel.Low => new(DrawDistance: 0.5f, DetailDepth: 0.15f, Lamps: 0, ResolutionScale: 0.6f),
        QualityLevel.Medium => new(DrawDistance: 0.75f, DetailDepth: 0.35f, Lamps: 3, ResolutionScale: 0.8f),
        _ => new(DrawDistance: 1f, DetailDepth: 0.6f, Lamps: 6, ResolutionScale: 1f),
    };

    public static RenderQuality Current => For(PlayerSettings.Current.Quality);
}
