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
    /// <summary>A tree of scale 1 is drawn with its plainer far mesh beyond this distance; a bigger one proportionally later.</summary>
    public const float FarFromPerScale = 30f;

    private readonly MeshData[] _palms;
    private readonly MeshData[] _trees;
    private readonly MeshData[] _farPalms;
    private readonly MeshData[] _farTrees;
    private readonly MeshData[] _farLoungers;
    private readonly MeshData[] _loungers;

    public SceneryKit(LevelData data, Random random)
    {
        int seed = random.Next();
        if (data.Sky.Weather == Weather.Snow)
        {
            // No palm stands in the snow: a snowy park grows firs wherever the others would grow.
            _palms = Firs(seed, false, 3.2f, 3.6f, 2.9f);
            _trees = Firs(seed + 3, false, 2.6f, 3f, 2.4f);
            _farPalms = Firs(seed, true, 3.2f, 3.6f, 2.9f);
            _farTrees = Firs(seed + 3, true, 2.6f, 3f, 2.4f);
        }
        else
        {
            _palms = Palms(seed, false);
            _trees = Trees(seed, false);
            _farPalms = Palms(seed, true);
            _farTrees = Trees(seed, true);
        }
        _loungers = Loungers(data, false);
        _farLoungers = Loungers(data, true);
        Lamp = ParkMeshes.LampPost(2.5f);
        Fence = ParkMeshes.FenceSegment(2.2f);
    }

    public MeshData Lamp { get; }

    public MeshData Fence { get; }

    public MeshData Palm(int i) => _palms[Math.Abs(i) % _palms.Length];

    public MeshData Tree(int i) => _trees[Math.Abs(i) % _trees.Length];

    /// <summary>The plainer mesh of <see cref="Palm"/>(i), for far away.</summary>
    public MeshData FarPalm(int i) => _farPalms[Math.Abs(i) % _farPalms.Length];

    /// <summary>The plainer mesh of <see cref="Tree"/>(i), for far away.</summary>
    public MeshData FarTree(int i) => _farTrees[Math.Abs(i) % _farTrees.Length];

    /// <summary>The plainer mesh of <see cref="Lounger"/>(i), for far away.</summary>
    public MeshData FarLounger(int i) => _farLoungers[Math.Abs(i) % _farLoungers.Length];

    private static MeshData[] Loungers(LevelData data, bool far) =>
        new[]
        {
            ParkMeshes.UmbrellaWithDeckChair(data.SlideColor, data.StripeColor, far),
            ParkMeshes.UmbrellaWithDeckChair(Palette.SlideBlue, Palette.SlideYellow, far),
            ParkMeshes.UmbrellaWithDeckChair(Palette.SlidePink, Palette.SlideTeal, far),
        };

    private static MeshData[] Firs(int seed, bool far, float a, float b, float c) =>
        new[] { WinterMeshes.SnowyFir(a, seed, far), WinterMeshes.SnowyFir(b, seed + 1, far), WinterMeshes.SnowyFir(c, seed + 2, far) };

    private static MeshData[] Palms(int seed, bool far) =>
        new[] { ParkMeshes.PalmTree(3f, seed, far), ParkMeshes.PalmTree(3.3f, seed + 1, far), ParkMeshes.PalmTree(2.8f, seed + 2, far) };

    private static MeshData[] Trees(int seed, bool far) =>
        new[] { ParkMeshes.RoundTree(2.4f, seed, far), ParkMeshes.RoundTree(2.8f, seed + 1, far), ParkMeshes.RoundTree(2.2f, seed + 2, far) };

    public MeshData Lounger(int i) => _loungers[Math.Abs(i) % _loungers.Length];
}
