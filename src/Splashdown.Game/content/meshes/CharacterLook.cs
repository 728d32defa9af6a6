using Splashdown.Engine.Rendering;

namespace Splashdown.Game.Content.Meshes;

/// <summary>
/// The colours and hair of a rider. A one-piece swimsuit covers the torso; otherwise the rider
/// wears trunks in <see cref="Swimsuit"/> and <see cref="Accent"/> trims the hair tie and the trunks' band.
/// </summary>
public sealed record CharacterLook(string Name, Color32 Skin, Color32 Hair, HairStyle HairStyle, Color32 Swimsuit,
    Color32 Accent, bool OnePiece)
{
    public static readonly CharacterLook Pearl = new("Pearl", Color32.FromHex(0xF4B48A), Color32.FromHex(0xFFD24A),
        HairStyle.Ponytail, Color32.FromHex(0xFF4FA8), Color32.FromHex(0x3FB6FF), OnePiece: true);

    public static readonly CharacterLook Stefani = new("Stefani", Color32.FromHex(0xD9A27A), Color32.FromHex(0x3A2418),
        HairStyle.Buns, Color32.FromHex(0x17C5C0), Color32.FromHex(0xFFC61A), OnePiece: true);

    public static readonly CharacterLook Jasper = new("Jasper", Color32.FromHex(0xA8704A), Color32.FromHex(0xE0551E),
        HairStyle.ShortSpiky, Color32.FromHex(0x2F7CF0), Color32.FromHex(0xFFFFFF), OnePiece: false);

    /// <summary>The look for a character index as the outfit choice stores it: 0 Pearl, 1 Stefani, 2 Jasper; others get Pearl, the free one.</summary>
    public static CharacterLook ForIndex(int characterIndex) => characterIndex switch
    {
        1 => Stefani,
        2 => Jasper,
        _ => Pearl,
    };
}
