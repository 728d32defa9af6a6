namespace Splashdown.Game.Progress.Stars;

/// <summary>The stars of one finished run, each for its own reason.</summary>
public readonly record struct StarAward(bool Finished, bool NoRevive, bool Coins)
{
    public int Count => (Finished ? 1 : 0) + (NoRevive ? 1 : 0) + (Coins ? 1 : 0);
}
