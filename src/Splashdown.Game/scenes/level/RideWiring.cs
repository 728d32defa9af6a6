using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game.Content.Meshes;
using Splashdown.Game.Content.Sounds;
using Splashdown.Game.Ride;
using Splashdown.Game.Track;
using Barrier = Splashdown.Game.Track.Barrier;

namespace Splashdown.Game.Scenes;

/// <summary>Adds the ride's behaviours to the level scene's rider rig, and the control chooser.</summary>
public static class RideWiring
{
    public const int ChooserSortOrder = 20;
    public const int FailSortOrder = 10;

    /// <summary>
    /// The pickups and hazards sit on the rider, whose trigger meets the items; the boost sits with
    /// the walker on the rig's root, which hears the rider's contacts through its rigid body.
    /// </summary>
    public static void Wire(LevelSceneContext ctx)
    {
        var hud = RideHud.Build(ctx);
        var rider = ctx.Rider;
        // The rider's pivot is on the pipe's axis and the figure hangs below it: effects go round the figure.
        var body = (rider.GetComponent<SphereCollider>()?.Center ?? Vector3.Zero) + new Vector3(0f, 0.15f, 0f);
        var sounds = new SceneObject("RideSounds", ctx.PlayerCube.Transform);

        rider.AddComponent<MovePlayer1>();
        ctx.PlayerCube.AddComponent<speedup>();

        rider.AddComponent(new PlayerTrigger { coinaudio = Sound(sounds, "coin"), Coin = hud.CoinCount });
        rider.AddComponent(new bottletrigger
        {
            bottlemagic = Sparkles.Aura("bottlemagic", rider.Transform, body,
                new Color32(110, 255, 150), new Color32(255, 255, 255, 0), 30, 36f, 1.5f, 0.09f, 0.6f, 1.5f, new Vector3(0.28f)),
            bottlesound = Sound(sounds, "bottle"),
            bottles = hud.DrinkCount,
        });
        rider.AddComponent(new key { keys = hud.KeyCount, keysound = Sound(sounds, "key") });
        rider.AddComponent(new heart
        {
            heartaudio = Sound(sounds, "heart"),
            heartparticle = Sparkles.Aura("heartparticle", rider.Transform, body,
                Palette.HeartRed, new Color32(255, 190, 210, 0), 26, 22f, 1.2f, 0.09f, 0.8f, 2f, new Vector3(0.3f)),
            hearts = hud.Hearts,
        });

        // The magnet looks the hand up by tag, which finds shown objects only: keep it shown and
        // let the magnet switch its renderer.
        ctx.HandMagnet.SetActive(true);
        var handRenderer = ctx.HandMagnet.GetComponentInChildren<MeshRenderer>(includeHidden: true);
        if (handRenderer != null) handRenderer.Enabled = false;
        rider.AddComponent(new Magnet
        {
            magneteffect = Sparkles.Aura("magneteffect", ctx.HandMagnet.Transform, Vector3.Zero,
                new Color32(255, 96, 96), new Color32(255, 232, 120, 0), 14, 26f, 0.7f, 0.05f, 0.45f, 0f, new Vector3(0.12f)),
            magnetaudio = Sound(sounds, "magnet"),
            magnetimage = hud.MagnetIcon,
        });

        rider.AddComponent(new skateboard
        {
            SkateBoardPlayer = ctx.SkateBoardPlayer,
            CabPlayer = ctx.CabPlayer,
            magic = Sparkles.Aura("magic", rider.Transform, body,
                Color32.White, new Color32(190, 140, 255, 0), 64, 90f, 1.3f, 0.13f, 0.55f, 0.6f, new Vector3(0.35f)),
            magicsound = Sound(sounds, "skateboard"),
            SkateBoardImage = hud.SkateboardIcon,
        });

        rider.AddComponent(new Barrier
        {
            hearts = hud.Hearts,
            Player = ctx.CabPlayer,
            PlayerCube = ctx.PlayerCube,
            LevelFail = FailPanel(),
        });
        rider.AddComponent(new Bucket { waterdroplets = hud.WaterDrops });

        rider.AddComponent(new RideFeedback
        {
            CoinBurst = Sparkles.Burst("CoinSparkle", Palette.GoldLight, new Color32(255, 255, 210, 0), 14),
            KeyBurst = Sparkles.Burst("KeySparkle", Palette.Gold, new Color32(255, 255, 255, 0), 22),
            DrinkBurst = Sparkles.Burst("DrinkSparkle", Palette.CanLabel, new Color32(230, 255, 230, 0), 20),
            HeartBurst = Sparkles.Burst("HeartSparkle", Palette.HeartRed, new Color32(255, 220, 230, 0), 20),
            PowerBurst = Sparkles.Burst("PowerSparkle", new Color32(150, 240, 255), new Color32(255, 255, 255, 0), 28),
            BoostBurst = Sparkles.Burst("BoostSparkle", Palette.BoostOrange, new Color32(255, 240, 80, 0), 20, speed: 3f),
            BarrierBurst = Sparkles.Burst("BarrierBurst", Palette.BarrierRed, new Color32(255, 255, 255, 0), 28, speed: 3f,
                size: 0.09f, gravity: -6f),
            SplashBurst = Sparkles.Burst("BucketSplash", Palette.WaterLight, new Color32(255, 255, 255, 0), 40, speed: 2.6f,
                size: 0.09f, lifetime: 0.7f, gravity: -7f),
            HitAudio = Sound(sounds, "barrier"),
        });
    }

    /// <summary>Made last, so its Start (the near freeze) comes after the run flow's Start (full
    /// speed): the level really waits for the choice.</summary>
    public static void CreateControlChooser(LevelSceneContext ctx)
    {
        var chooser = new SceneObject("choosecontrol").AddComponent<choosecontrol>();
        var panel = UiKit.Overlay("choosecontrolpannal", ChooserSortOrder);
        SteeringPanels.ChooserCard(panel.Transform, chooser);
        chooser.choosecontrolpannal = panel;
    }

    /// <summary>An audio source with the named sound, on its own object under <paramref name="holder"/>.</summary>
    public static AudioSource Sound(SceneObject holder, string name)
    {
        var obj = new SceneObject(name + "Sound", holder.Transform);
        return obj.AddComponent(new AudioSource { Clip = SoundBank.Get(name) });
    }

    /// <summary>The run flow's fail panel, or, in a level without one, a plain panel that at least
    /// lets the player start again.</summary>
    private static SceneObject FailPanel()
    {
        var existing = Runtime.Current!.FindByName("LevelFail");
        if (existing != null) return existing;
        var panel = UiKit.Overlay("LevelFail", FailSortOrder);
        var restart = panel.AddComponent<LevelRestart>();
        var card = UiKit.CardBox(panel.Transform, "FailCard", new Vector2(560f, 320f));
        UiKit.Ribbon(card.Transform, "Ouch!", UiKit.Cherry, 360f);
        UiKit.Label(card.Transform, "Message", "Out of hearts", 40f, UiKit.Center, new Vector2(480f, 60f),
            new Vector2(0f, -30f), bold: true);
        UiKit.Button(card.Transform, "Restart", "Restart", "restart", UiKit.Sun, UiKit.Bottom, new Vector2(300f, 96f),
            new Vector2(0f, -36f), restart.Restart);
        panel.SetActive(false);
        return panel;
    }
}
