namespace Splashdown.Game.Progress.SecondRide;

/// <summary>
/// The settings-store keys of the second ride: its own coin counter, the character its picker
/// chose, the slide it rides and the slides its end drop unlocks.
/// </summary>
public static class SecondRideKeys
{
    /// <summary>Coins the second ride has collected; not the wallet's "coins".</summary>
    public const string Coin = "coin";
    /// <summary>1 the girl, 2 Jasper.</summary>
    public const string Player = "player";
    /// <summary>The slide to ride, 1 to 10, written by the slide list's tiles and the ride's Next; 0 until then.</summary>
    public const string Level = "Level";
    /// <summary>"levelslide2" to "levelslide10" hold <see cref="Unlocked"/> once the slide before was finished; they open its tile.</summary>
    public const string LevelSlidePrefix = "levelslide";
    public const string Unlocked = "unlocked";
}
