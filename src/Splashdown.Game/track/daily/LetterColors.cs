using Splashdown.Engine.Rendering;
using Splashdown.Game.Content.Meshes;

namespace Splashdown.Game.Track.Daily;

/// <summary>The colours of a stage's letters, one per place in the word, shared by the slide, the
/// ride's word strip and the daily panel so a letter looks the same everywhere.</summary>
public static class LetterColors
{
    private static readonly Color32[] s_colors =
    {
        Palette.SlideRed, Palette.SlideOrange, Palette.SlideGreen, Palette.SlideSky, Palette.SlidePurple, Palette.SlidePink,
    };

    public static Color32 At(int index) => s_colors[((index % s_colors.Length) + s_colors.Length) % s_colors.Length];

    /// <summary>The simple chain's letters are gold, to tell them from the stage's word.</summary>
    public static Color32 Bonus => Palette.GoldDeep;
}
