namespace Splashdown.Game.Content.Meshes;

/// <summary>The hair shapes that tell the riders apart from behind, where the chase camera sees them.</summary>
public enum HairStyle
{
    Ponytail,
    Buns,
    ShortSpiky,
}
