namespace Splashdown.Game.Content.Levels;

/// <summary>
/// One thing placed along a slide: its kind (the tag it carries: "coins", "bottle", "key", "heart",
/// "keyrandom", "keyrandom1", "keyrandom2", "heartrandom", "Magnet", "SkateBoard", "speedup",
/// "Barrier", "Bucket"), its distance along the path in world units, and its angle around the pipe
/// in degrees (0 the bottom of the trough, positive toward the rider's right). Coins come in rows
/// of <see cref="Count"/>, <see cref="Spacing"/> units apart.
/// </summary>
public sealed record LevelItem(string Kind, float Distance, float Angle, int Count = 1, float Spacing = 1.2f);
