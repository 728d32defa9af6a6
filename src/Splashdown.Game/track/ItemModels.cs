/*
 * Delays building each mesh until its Value is first read, then returns that same result to later
 * readers such as ItemFactory. If a builder throws, Lazy keeps the exception and throws it again
 * on later reads, so a failed mesh is not retried.
 */
using Splashdown.Engine.Rendering;
using Splashdown.Game.Content.Meshes;

namespace Splashdown.Game.Track;

/// <summary>One mesh per kind of item for the whole process: hundreds of coins share one.</summary>
public static class ItemModels
{
    public static readonly Lazy<MeshData> Coin = new(ItemMeshes.Coin);
    public static readonly Lazy<MeshData> EnergyDrink = new(() => ItemMeshes.EnergyDrinkCan());
    public static readonly Lazy<MeshData> Key = new(ItemMeshes.Key);
    public static readonly Lazy<MeshData> Heart = new(ItemMeshes.Heart);
    public static readonly Lazy<MeshData> Magnet = new(ItemMeshes.Magnet);
    public static readonly Lazy<MeshData> Skateboard = new(ItemMeshes.Skateboard);
    public static readonly Lazy<MeshData> SpeedBoostPad = new(ItemMeshes.SpeedBoostPad);
    public static readonly Lazy<MeshData> Barrier = new(ItemMeshes.Barrier);
    public static readonly Lazy<MeshData> Bucket = new(ItemMeshes.Bucket);
}
