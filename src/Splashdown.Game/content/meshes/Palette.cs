/*
 * Holds fixed colours as static fields and works out which of them a slide wears on a given level.
 * Mesh builders such as ItemMeshes read the fields directly. For slides, a level number goes
 * through SlideIndex, which turns it into a position shared by two parallel arrays, one of main
 * colours and one of stripes, and SlideStyleForLevel joins the two results with the common rim
 * colour. Static fields initialise in textual order, so the arrays must stay below the colours
 * they copy.
 */
using Splashdown.Engine.Rendering;

namespace Splashdown.Game.Content.Meshes;

/// <summary>
/// The game's named colours: saturated toy colours that stay readable under the warm sun and the
/// sky-tinted fog. Meshes take their colours from here so the park looks of a piece.
/// </summary>
public static class Palette
{
    // Slides: one glossy primary per level, each with a stripe that contrasts with it.
    public static readonly Color32 SlideRed = Color32.FromHex(0xF03A2E);
    /// <summary>
    /// CharacterLook repeats this value as its own literal for Jasper's trunks, as it does
    /// SlideYellow, SlidePink, SlideTeal and SlideSky for other riders, so a change here does not
    /// reach them.
    /// </summary>
    public static readonly Color32 SlideBlue = Color32.FromHex(0x2F7CF0);
    /// <summary>
    /// Reaches well past one slide: eight entries of the stripe table use it, as do the default
    /// ring tube and the dots on the purple one.
    /// </summary>
    public static readonly Color32 SlideYellow = Color32.FromHex(0xFFC61A);
    public static readonly Color32 SlideGreen = Color32.FromHex(0x2FCB55);
    public static readonly Color32 SlideOrange = Color32.FromHex(0xFF7F1E);
    public static readonly Color32 SlidePurple = Color32.FromHex(0x9A4DEB);
    public static readonly Color32 SlidePink = Color32.FromHex(0xFF4FA8);
    public static readonly Color32 SlideTeal = Color32.FromHex(0x17C5C0);
    public static readonly Color32 SlideLime = Color32.FromHex(0x9EDC24);
    public static readonly Color32 SlideNavy = Color32.FromHex(0x2846C8);
    public static readonly Color32 SlideMagenta = Color32.FromHex(0xE02CC8);
    public static readonly Color32 SlideSky = Color32.FromHex(0x3FB6FF);
    public static readonly Color32 SlideCoral = Color32.FromHex(0xFF6A5C);
    public static readonly Color32 SlideViolet = Color32.FromHex(0x6A4CFF);
    public static readonly Color32 SlideEmerald = Color32.FromHex(0x10B981);
    /// <summary>
    /// Kept out of both level tables, because every level gets this same rim.
    /// </summary>
    public static readonly Color32 Rim = Color32.FromHex(0xFFFFFF);

    public static readonly Color32 White = Color32.FromHex(0xFFFFFF);
    /// <summary>
    /// Shared by the riders' eyes, the strap of the round goggles and the dark squares of the end
    /// flag, so a change shows on all three.
    /// </summary>
    public static readonly Color32 Ink = Color32.FromHex(0x26223A);
    public static readonly Color32 Silver = Color32.FromHex(0xCBD3DC);
    public static readonly Color32 Steel = Color32.FromHex(0x7D8894);

    /// <summary>
    /// The coin takes all three golds: Gold and GoldLight on its faces, GoldDeep round its edge.
    /// Keep them distinct or the shading flattens.
    /// </summary>
    public static readonly Color32 Gold = Color32.FromHex(0xFFC82E);
    public static readonly Color32 GoldLight = Color32.FromHex(0xFFE888);
    public static readonly Color32 GoldDeep = Color32.FromHex(0xE79A12);
    /// <summary>
    /// Also colours the riders' mouths. The heart uses it unscaled on its sides and scaled by 1.12
    /// on its faces.
    /// </summary>
    public static readonly Color32 HeartRed = Color32.FromHex(0xFF2D55);
    public static readonly Color32 MagnetRed = Color32.FromHex(0xE8262B);
    public static readonly Color32 CanLabel = Color32.FromHex(0x35E04A);
    public static readonly Color32 BoostYellow = Color32.FromHex(0xFFE01A);
    public static readonly Color32 BoostOrange = Color32.FromHex(0xFF8A00);
    public static readonly Color32 BoostPad = Color32.FromHex(0x3A2A8C);
    public static readonly Color32 BarrierRed = Color32.FromHex(0xF0282D);
    public static readonly Color32 BucketOrange = Color32.FromHex(0xFF9A1A);
    public static readonly Color32 DeckTeal = Color32.FromHex(0x12C2B5);

    public static readonly Color32 WaterLight = Color32.FromHex(0x8AF0FF);
    public static readonly Color32 WaterDark = Color32.FromHex(0x2CC3EA);
    public static readonly Color32 PoolWater = Color32.FromHex(0x1FB4F0);
    public static readonly Color32 PoolWaterDeep = Color32.FromHex(0x0A7FD8);
    public static readonly Color32 PoolTile = Color32.FromHex(0xF4FBFF);
    public static readonly Color32 PoolTileBlue = Color32.FromHex(0x7FD3F7);
    public static readonly Color32 PoolWall = Color32.FromHex(0x5CC6EE);
    public static readonly Color32 Foam = Color32.FromHex(0xFFFFFF);

    /// <summary>
    /// Dark and light shades are separate values, not computed from the base, so recolouring the
    /// grass means changing all three; the leaves work the same way.
    /// </summary>
    public static readonly Color32 Grass = Color32.FromHex(0x5ACB3E);
    public static readonly Color32 GrassDark = Color32.FromHex(0x3FAE32);
    public static readonly Color32 GrassLight = Color32.FromHex(0x86DE52);
    public static readonly Color32 PathSand = Color32.FromHex(0xF2D9A2);
    public static readonly Color32 Trunk = Color32.FromHex(0x9A6337);
    public static readonly Color32 TrunkDark = Color32.FromHex(0x7A4A27);
    public static readonly Color32 Leaf = Color32.FromHex(0x2FBF4A);
    public static readonly Color32 LeafDark = Color32.FromHex(0x1E9A3C);
    public static readonly Color32 LeafLight = Color32.FromHex(0x6BDB4F);
    public static readonly Color32 Coconut = Color32.FromHex(0x6B4423);
    public static readonly Color32 Cloud = Color32.FromHex(0xFFFFFF);
    public static readonly Color32 LampGlow = Color32.FromHex(0xFFF1A8);
    public static readonly Color32 PillarWhite = Color32.FromHex(0xECF0F4);
    public static readonly Color32 PillarBase = Color32.FromHex(0xA9B4BF);

    public static readonly Color32 SkyDayTop = Color32.FromHex(0x2E86F0);
    public static readonly Color32 SkyDayHorizon = Color32.FromHex(0xC4ECFF);
    public static readonly Color32 SkyRainTop = Color32.FromHex(0x5D6F86);
    public static readonly Color32 SkyRainHorizon = Color32.FromHex(0xB8C6D3);
    public static readonly Color32 SkySunsetTop = Color32.FromHex(0x4B5BD6);
    public static readonly Color32 SkySunsetHorizon = Color32.FromHex(0xFFB27A);
    public static readonly Color32 SkyNightTop = Color32.FromHex(0x0B1340);
    public static readonly Color32 SkyNightHorizon = Color32.FromHex(0x2E3F8C);
    public static readonly Color32 SkySnowTop = Color32.FromHex(0x8FB4DA);
    public static readonly Color32 SkySnowHorizon = Color32.FromHex(0xEAF3FB);
    public static readonly Color32 Sun = Color32.FromHex(0xFFF6C2);
    public static readonly Color32 SunHalo = Color32.FromHex(0xFFD75A);
    public static readonly Color32 Moon = Color32.FromHex(0xEEF2FF);
    public static readonly Color32 MoonShade = Color32.FromHex(0xC3CBE6);

    /// <summary>
    /// Order decides the level: the first entry is level 1 and the fifteenth level 15. Adding or
    /// removing one also moves the point where colours start to repeat.
    /// </summary>
    private static readonly Color32[] s_slidePrimaries =
    {
        SlideRed, SlideBlue, SlideYellow, SlideGreen, SlideOrange, SlidePurple, SlidePink, SlideTeal,
        SlideLime, SlideNavy, SlideMagenta, SlideSky, SlideCoral, SlideViolet, SlideEmerald,
    };

    /// <summary>
    /// Paired by position with s_slidePrimaries, so both must keep the same length and order. Level
    /// 3, for example, reads index 2 in each and gets yellow with a red stripe. A shorter list here
    /// would throw on the levels past its end, since SlideIndex wraps by the length of the
    /// primaries only.
    /// </summary>
    private static readonly Color32[] s_slideStripes =
    {
        SlideYellow, SlideYellow, SlideRed, SlideYellow, SlideBlue, SlideYellow, SlidePurple, SlideYellow,
        SlideBlue, SlideOrange, SlideYellow, SlideYellow, SlideTeal, SlideLime, SlideYellow,
    };

    /// <summary>
    /// Number of levels before the slide colours repeat.
    /// </summary>
    public static int SlideColorCount => s_slidePrimaries.Length;

    /// <summary>The slide colour of a level (1-based); numbers past the list wrap round, 0 and below take level 1's.</summary>
    public static Color32 SlidePrimary(int level) => s_slidePrimaries[SlideIndex(level)];

    /// <summary>
    /// Uses the same index as SlidePrimary, so the stripe wraps in step with its main colour.
    /// </summary>
    public static Color32 SlideStripe(int level) => s_slideStripes[SlideIndex(level)];

    public static SlideStyle SlideStyleForLevel(int level) => new(SlidePrimary(level), SlideStripe(level), Rim);

    /// <summary>
    /// Levels count from 1 and the arrays from 0, hence the subtraction. With fifteen colours,
    /// level 15 gives 14, level 16 gives 15 % 15 = 0 and is red again. Testing for levels below 1
    /// first matters because % keeps the sign in C#: level -1 would otherwise give -2, an invalid
    /// index.
    /// </summary>
    private static int SlideIndex(int level) => level < 1 ? 0 : (level - 1) % s_slidePrimaries.Length;
}
