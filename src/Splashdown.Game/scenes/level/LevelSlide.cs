using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Splines;
using Splashdown.Game.Content.Levels;

namespace Splashdown.Game.Scenes;

/// <summary>
/// One level's slide. Nothing of it is built until the level is first shown (or <see cref="Build"/>
/// is called): then the pipe, its water, supports, tunnels, items, scenery and "End" trigger are
/// made under this object. Each time
/// it is switched on it lays the shared slide path along its course, which is what sets the waiting
/// walker off, and lights its lamps.
/// </summary>
public sealed class LevelSlide : Behaviour
{
    /// <summary>The level's number, 1..15.</summary>
    public int Number;
    public LevelData Data = LevelFallback.Level;
    public LevelCourse? Course;
    /// <summary>The one path the rider's walker follows; this level initialises it.</summary>
    public SplinePath? SlidePath;
    public SceneLighting? Lighting;
    /// <summary>Shows the level's name when it comes on, if set.</summary>
    public LevelTitle? Title;

    private readonly List<Vector3> _lamps = new();
    private float[] _rolls = Array.Empty<float>();
    private bool _built;

    /// <summary>The path of this slide's own course, for its builders and for tests; null until first shown.</summary>
    public SplinePath? Shape { get; private set; }

    public SceneObject? EndTrigger { get; private set; }

    public IReadOnlyList<Vector3> Lamps => _lamps;

    /// <summary>The coins this slide offers a rider: those placed before its end trigger.</summary>
    public int CoinsOffered => Progress.Stars.LevelCoins.Offered(Data,
        (Course?.Length ?? float.MaxValue) - LevelSlideBuilder.EndTriggerDepth);

    public override void Awake() => Build();

    /// <summary>
    /// Makes the slide's objects under this one, once. The level scene calls it for the chosen
    /// level while the scene loads, so the first frame of the ride does not pay for it; any other
    /// slide is made when it is first shown.
    /// </summary>
    public void Build()
    {
        if (_built)
        {
            return;
        }

        _built = true;
        Course ??= LevelFallback.BuildCourse();
        var shape = new SplinePath();
        _rolls = UprightPath.Initialize(shape, Course.Points);
        Shape = shape;
        LevelSlideBuilder.BuildSlide(Transform, Data, Course, shape);
        LevelScenery.Build(Transform, Data, shape, _lamps);
        LevelSlideBuilder.BuildItems(Transform, Data, shape);
        EndTrigger = LevelSlideBuilder.BuildEnd(Transform, shape);
    }

    public override void OnEnable()
    {
        if (SlidePath is not null && Course is not null)
        {
            UprightPath.Initialize(SlidePath, Course.Points, _rolls);
        }

        LightLamps();
        Title?.Show("Level " + Number + "  " + Data.Name);
    }

    /// <summary>
    /// Hands this slide's lamps to the scene's lighting. Switching the slide on does it; the level
    /// scene does it too while it loads, for the slide it is about to show, so the lamps' light can
    /// be baked into the still meshes before the first frame is drawn.
    /// </summary>
    public void LightLamps()
    {
        var lighting = Lighting ?? SceneLighting.Active;
        if (lighting is not null)
        {
            lighting.Lamps.Clear();
            lighting.Lamps.AddRange(_lamps);
        }
    }
}
