using Splashdown.Engine.Animation;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Splines;
using Splashdown.Engine.UI;
using Splashdown.Game.Content.Levels;
using Splashdown.Game.Ride;

namespace Splashdown.Game.Scenes;

/// <summary>
/// Everything the level scene's builder made that the wiring steps hook their behaviours onto.
/// It lives only while the scene is being built; behaviours keep the references they need.
/// </summary>
public sealed class LevelSceneContext
{
    public const int LevelCount = 15;

    // --- environment -------------------------------------------------------------------------
    public SceneLighting Lighting = null!;
    public Camera Camera = null!;
    public ChaseCamera ChaseCamera = null!;
    /// <summary>The end marker in the water of the shared pool: every level's glide target.</summary>
    public SceneObject Endcube = null!;
    /// <summary>The full-window interface root of the ride's heads-up display (sort order 0).</summary>
    public UiRect Canvas = null!;

    // --- the slides --------------------------------------------------------------------------
    /// <summary>The one path every level initialises when it is switched on; uninitialised until then.</summary>
    public SplinePath SlidePath = new();
    /// <summary>"Level1".."Level15", hidden; the run flow switches one on.</summary>
    public SceneObject[] Levels = new SceneObject[LevelCount];
    public LevelSlide[] Slides = new LevelSlide[LevelCount];
    /// <summary>The sky of each level, indexed like <see cref="Levels"/>.</summary>
    public SkyMaterial[] Skyboxes = new SkyMaterial[LevelCount];
    public LevelData[] LevelData = new LevelData[LevelCount];

    // --- the rider rig -----------------------------------------------------------------------
    /// <summary>Root of the rig, carried along the path by <see cref="Walker"/>; holds the kinematic body.</summary>
    public SceneObject PlayerCube = null!;
    public SplineWalker Walker = null!;
    /// <summary>
    /// Rolled about the pipe's axis to steer (tag "Player", the rider's trigger). It faces back up the
    /// path, so that a roll of −θ swings its models to angle +θ, toward the path's right, which is
    /// where items placed at angle +θ lie.
    /// </summary>
    public SceneObject Rider = null!;
    /// <summary>Bools "hurt" and "fall".</summary>
    public Animator RiderAnimator = null!;
    /// <summary>The rider in a tube: tube, character and goggles models.</summary>
    public SceneObject CabPlayer = null!;
    /// <summary>"Player": the parent of the character models in the tube.</summary>
    public SceneObject TubeCharacter = null!;
    /// <summary>The rider on a skateboard, hidden until the skateboard power-up.</summary>
    public SceneObject SkateBoardPlayer = null!;
    /// <summary>The horseshoe magnet in the rider's hand (tag "hand"), hidden.</summary>
    public SceneObject HandMagnet = null!;
    /// <summary>Every model of the rig that tumbles on the fall into the pool.</summary>
    public Transform[] RiderModels = Array.Empty<Transform>();

    // --- outfit slots (all hidden; the outfit wiring shows the chosen ones) ------------------
    /// <summary>Characters 0 Pearl, 1 Stefani, 2 Jasper in the tube, then the same three on the skateboard.</summary>
    public List<SceneObject> CharacterSlots = new();
    /// <summary>Tubes 1 to 3.</summary>
    public List<SceneObject> TubeSlots = new();
    /// <summary>Goggles 1 and 2 of the tube rider, then goggles 1 and 2 of the skateboard rider.</summary>
    public List<SceneObject> GoggleSlots = new();
}
