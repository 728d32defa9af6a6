using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Splines;
using Splashdown.Engine.UI;
using Splashdown.Game.Ride;
using Splashdown.Game.Ride.SelfContained;

namespace Splashdown.Game.Scenes;

/// <summary>
/// The scene "Scene": the second ride. One pool with three slides running into it; the rig that
/// the ride controller drives down one of them; the ten slides' scenery, the landscapes and weather
/// it switches on per slide; and the ride's screen and panels. Built as it stands when no slide is
/// stored — the first twisty with the first slide's scenery under a clear sky — so an empty store
/// rides that.
/// </summary>
public static partial class SecondRideScene
{
    public const int BuildIndex = 4;
    public const string Name = "Scene";
    /// <summary>The scene's own pace: the first slide's, a whole path in 25 s.</summary>
    public const float ScenePace = MovePlayer.ShortSlideSpeed;

    /// <summary>What the builder made, for its wiring and for tests.</summary>
    public sealed class Parts
    {
        public SceneLighting Lighting = null!;
        public SkyMaterial[] Skies = new SkyMaterial[3];
        public SplinePath[] Paths = new SplinePath[SecondRideCourses.Count];
        /// <summary>twisty1, twisty2 and the long slide: pipe, water, supports, items and end trigger.</summary>
        public SceneObject[] Tracks = new SceneObject[SecondRideCourses.Count];
        public SceneObject[] Slides = new SceneObject[10];
        public SceneObject Beach = null!, WaterBlue = null!, Rain2 = null!, Snow = null!, Balloons = null!, Balloons1 = null!;
        public SceneObject Endcube = null!;
        public SceneObject Sphere = null!, Player = null!, Cube = null!, MagnetPoint = null!, Girl = null!, Jasper = null!;
        public PathFollower Follower = null!;
        public SceneObject BackCam = null!, SideCam = null!, RiderRain = null!, Splash = null!;
        public MovePlayer Ride = null!;
        public UiText Coin = null!;
        public SceneObject[] Hearts = new SceneObject[3];
        public SceneObject PauseButton = null!, MagnetBadge = null!, WaterDroplets = null!;
        public SceneObject LevelComplete = null!, LevelFail = null!, PauseImage = null!, LoadingImage = null!;
    }

    public static void Build() => BuildScene();

    /// <summary>Builds the scene and gives back what it made.</summary>
    public static Parts BuildScene()
    {
        var parts = new Parts();
        BuildPark(parts);
        BuildSlides(parts);
        BuildScenery(parts);
        BuildRig(parts);
        BuildScreen(parts);
        Wire(parts);
        return parts;
    }

    private static void Wire(Parts p)
    {
        var ride = p.Ride;
        ride.player = p.Player;
        ride.player1 = p.MagnetPoint;
        ride.girl = p.Girl;
        ride.jasper = p.Jasper;
        ride.cube = p.Cube;
        ride.sphere = p.Sphere;
        ride.Spline = p.Paths[0];
        ride.Spline1 = p.Paths[1];
        ride.Spline2 = p.Paths[2];
        ride.slide1 = p.Slides[0]; ride.slide2 = p.Slides[1]; ride.slide3 = p.Slides[2]; ride.slide4 = p.Slides[3];
        ride.slide5 = p.Slides[4]; ride.slide6 = p.Slides[5]; ride.slide7 = p.Slides[6]; ride.slide8 = p.Slides[7];
        ride.slide9 = p.Slides[8]; ride.slide10 = p.Slides[9];
        ride.twisty1 = p.Tracks[0];
        ride.twisty2 = p.Tracks[1];
        ride.beach = p.Beach;
        ride.waterblue = p.WaterBlue;
        ride.rain2 = p.Rain2;
        ride.snow = p.Snow;
        ride.baloons = p.Balloons;
        ride.baloons1 = p.Balloons1;
        ride.secondSkybox = new SkyMaterial?[] { p.Skies[0], p.Skies[1], p.Skies[2] };
        ride.waterdroplets = p.WaterDroplets;
        ride.rain = p.RiderRain;
        ride.WATERSPLASH = p.Splash;
        ride.sidecam = p.SideCam;
        ride.backcam = p.BackCam;
        ride.Endcube = p.Endcube;
        ride.coin = p.Coin;
        ride.heart1 = p.Hearts[0];
        ride.heart2 = p.Hearts[1];
        ride.heart3 = p.Hearts[2];
        ride.LevelComplete = p.LevelComplete;
        ride.LevelFail = p.LevelFail;
        ride.PauseImage = p.PauseImage;
        ride.LoadingImage = p.LoadingImage;
        WireSounds(p);
    }
}
