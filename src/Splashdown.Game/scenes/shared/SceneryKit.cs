using Splashdown.Engine.Rendering;
using Splashdown.Game.Content.Levels;
using Splashdown.Game.Content.Meshes;

namespace Splashdown.Game.Scenes;

/// <summary>
/// The handful of prop meshes one level's scenery shares: three palms, three trees (firs, both, in the snow), three loungers
/// under umbrellas in the level's colours, a lamp and a fence. Made when the level is first shown
/// and dropped with the scene.
/// </summary>
internal sealed class SceneryKit
{
    private readonly MeshData[] _palms;
    private readonly MeshData[] _trees;
    private readonly MeshData[] _loungers;

    public SceneryKit(LevelData data, Random random)
    {
        int seed = random.Next();
        if (data.Sky.Weather == Weather.Snow)
        {
            // No palm stands in the snow: a snowy park grows firs wherever the others would grow.
            _palms = new[] { WinterMeshes.SnowyFir(3.2f, seed), WinterMeshes.SnowyFir(3.6f, seed + 1), WinterMeshes.SnowyFir(2.9f, seed + 2) };
            _trees = new[] { WinterMeshes.SnowyFir(2.6f, seed + 3), WinterMeshes.SnowyFir(3f, seed + 4), WinterMeshes.SnowyFir(2.4f, seed + 5) };
        }
        else
        {
            _palms = new[] { ParkMeshes.PalmTree(3f, seed), ParkMeshes.PalmTree(3.3f, seed + 1), ParkMeshes.PalmTree(2.8f, seed + 2) };
            _trees = new[] { ParkMeshes.RoundTree(2.4f, seed), ParkMeshes.RoundTree(2.8f, seed + 1), ParkMeshes.RoundTree(2.2f, seed + 2) };
        }
        _loungers = new[]
        {
            ParkMeshes.UmbrellaWithDeckChair(data.SlideColor, data.StripeColor),
            ParkMeshes.UmbrellaWithDeckChair(Palette.SlideBlue, Palette.SlideYellow),
            ParkMeshes.UmbrellaWithDeckChair(Palette.SlidePink, Palette.SlideTeal),
        };
        Lamp = ParkMeshes.LampPost(2.5f);
        Fence = ParkMeshes.FenceSegment(2.2f);
    }

    public MeshData Lamp { get; }

    public MeshData Fence { get; }

    public MeshData Palm(int i) => _palms[Math.Abs(i) % _palms.Length];

    public MeshData Tree(int i) => _trees[Math.Abs(i) % _trees.Length];

    public MeshData Lounger(int i) => _loungers[Math.Abs(i) % _loungers.Length];
}
