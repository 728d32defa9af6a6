using Splashdown.Engine.Core;

namespace Splashdown.Game.Progress;

/// <summary>The main menu's behaviour; its statics carry the player's choices into the level scene.</summary>
public sealed class mainmenumanager : Behaviour
{
    /// <summary>Number of the level being played, 1 to 15.</summary>
    public static int levelnum;
    /// <summary>Chosen character: 0 Pearl, 1 Stefani, 2 Jasper.</summary>
    public static int charachternum;
    /// <summary>Chosen tube: 0, 1, 2 for tubes 1 to 3.</summary>
    public static int cabnum;
    /// <summary>Chosen goggles: 0, 1 for goggles 1 and 2.</summary>
    public static int gogglenum;
}
