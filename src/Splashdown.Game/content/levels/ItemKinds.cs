namespace Splashdown.Game.Content.Levels;

/// <summary>The kinds of item a level file may place; each is also the tag its object carries.</summary>
public static class ItemKinds
{
    public static readonly string[] All =
    {
        "coins", "bottle", "key", "heart", "keyrandom", "keyrandom1", "keyrandom2", "heartrandom",
        "Magnet", "SkateBoard", "speedup", "Barrier", "Bucket",
    };

    public static bool IsKnown(string kind) => Array.IndexOf(All, kind) >= 0;
}
