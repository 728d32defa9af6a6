namespace Splashdown.Game.Scenes;

/// <summary>
/// What lies along each of the second ride's slides, by distance along the path and angle round the
/// pipe (0 the bottom of the trough, positive to the rider's right). Cones sit to one side, so a
/// lean the other way rides past them; coin rows far up a wall want a lean toward them. Balls sit
/// on straight stretches, where a knock sends them on down the trough.
/// </summary>
public static class SecondRideItems
{
    /// <summary>One thing on a slide: its tag, where it is, and for coins how many in a row.</summary>
    public readonly record struct Item(string Tag, float Distance, float Angle = 0f, int Count = 1);

    public const float CoinSpacing = 1.1f;

    public static readonly Item[] First =
    {
        new("coins", 6f, 0f, 4), new("coins", 12f, 25f, 4), new("Die", 17f, -28f), new("coins", 20f, -25f, 4),
        new("Magnet", 24f), new("coins", 26.5f, 0f, 6), new("Bucket", 33f), new("coins", 37f, 40f, 4),
        new("Die", 42f, 28f), new("ball", 49.5f), new("coins", 55f, -25f, 4), new("slowdown", 61f),
        new("Die", 66f, -28f), new("coins", 69f, 25f, 4), new("bucketspeedup", 73f), new("coins", 77f, 0f, 4),
    };

    public static readonly Item[] Second =
    {
        new("coins", 5f, 0f, 4), new("Magnet", 10f), new("coins", 13f, 0f, 8), new("Die", 23f, 28f),
        new("coins", 26f, -25f, 5), new("Bucket", 33f), new("Die", 40f, -28f), new("coins", 44f, 30f, 4),
        new("ball", 51f), new("slowdown", 60f), new("coins", 64f, -25f, 5), new("Die", 70f, 28f),
        new("coins", 74f, 0f, 5), new("bucketspeedup", 80f), new("Die", 86f, -28f), new("coins", 90f, 25f, 4),
        new("coins", 95f, 0f, 4),
    };

    public static readonly Item[] Long =
    {
        new("coins", 3.5f, 0f, 4), new("ball", 7f), new("Die", 12f, -28f), new("coins", 17f, 25f, 5),
        new("Magnet", 22f), new("coins", 24.5f, 0f, 8), new("ball", 32f), new("Die", 38f, 28f),
        new("slowdown", 42f), new("coins", 48f, -25f, 5), new("Bucket", 54f), new("Die", 60f, -28f),
        new("coins", 66f, 25f, 4), new("bucketspeedup", 70f), new("coins", 74f, 0f, 5), new("Die", 80f, 28f),
        new("coins", 84f, -25f, 4),
    };

    public static Item[] For(int slide) => slide switch { 1 => Second, 2 => Long, _ => First };
}
