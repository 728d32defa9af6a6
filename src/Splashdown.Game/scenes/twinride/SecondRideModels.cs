using Splashdown.Engine.Rendering;
using Splashdown.Game.Content.Levels;
using Splashdown.Game.Track.Decorations;

namespace Splashdown.Game.Scenes;

/// <summary>One mesh per kind of the second ride's own items for the whole process.</summary>
public static class SecondRideModels
{
    public static readonly Lazy<MeshData> Cone = new(SecondRideMeshes.HazardCone);
    public static readonly Lazy<MeshData> Ball = new(() => ParkDecorations.BeachBall(0.25f));
    public static readonly Lazy<MeshData> SlowArch = new(() => SecondRideMeshes.SlowArch(PoolLayout.PipeRadius));
}
