using System.Numerics;
using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Splines;
using Splashdown.Engine.UI;
using Splashdown.Game.Content.Levels;
using Splashdown.Game.Content.Meshes;
using Splashdown.Game.Content.Sounds;
using Splashdown.Game.Ride;
using Splashdown.Game.Track;
using Splashdown.Game.Track.Daily;

namespace Splashdown.Game.Scenes;

public static partial class DailyRideScene
{
    /// <summary>Letters lie in the bottom of the trough, where a rider who steers nowhere goes.</summary>
    public const float LetterAngle = 0f;
    /// <summary>The simple chain's letter sits high on the right-hand wall: a rider who does not
    /// lean into it rides under it.</summary>
    public const float ChainAngle = 70f;
    /// <summary>How far before the slide's "End" the stage's end trigger sits.</summary>
    public const float FinishBeforeEnd = 1.2f;

    /// <summary>Below the counters and the hearts, which fill the top edge between them.</summary>
    public const float StripTop = 96f;

    private sealed record StageLetters(SceneObject Main, List<SceneObject> Set);

    /// <summary>
    /// The stage's main object with its letter starter, the stage's word as its day's set (the
    /// other days' sets stay empty: their letters would be on other slides), and the simple chain.
    /// </summary>
    private static StageLetters BuildLetters(Transform slide, DailyStage stage, LevelData data, float length,
        ItemPlacer placer, LevelSceneContext ctx)
    {
        var main = new SceneObject("DailyStage", slide);
        var burst = Sparkles.Burst("LetterSparkle", Palette.GoldLight, new Color32(255, 255, 255, 0), 30, speed: 2.6f);
        var chime = new SceneObject("LetterSound", ctx.PlayerCube.Transform).AddComponent(new AudioSource { Clip = SoundBank.Get("key") });

        var spots = LetterSpots.Along(data.Items, length, stage.Word.Length + 1);
        var set = new List<SceneObject>(stage.Word.Length);
        bool dayTwo = stage.Number == 2;
        for (int i = 0; i < stage.Word.Length; i++)
        {
            var letter = LetterFactory.Letter(stage.Word[i], LetterColors.At(i), main.Transform, placer, spots[i], LetterAngle);
            letter.AddComponent(new LetterFeedback { Burst = burst, Sound = chime });
            set.Add(letter);
        }
        for (int i = 0; i < set.Count; i++)
        {
            var next = i + 1 < set.Count ? set[i + 1] : null;
            if (dayTwo) set[i].AddComponent(new activenextchar1 { NextChar = next, thisChar = set[i], i = i });
            else set[i].AddComponent(new activenextchar { NextChar = next, thisChar = set[i], i = i });
        }
        if (dayTwo) main.AddComponent<activatestartingcgharachter1>().charachters.AddRange(set);
        else main.AddComponent<activatestartingcgharachter>().SetOf(stage.Number).AddRange(set);

        BuildChain(slide, placer, spots[^1], burst, chime);
        return new StageLetters(main, set);
    }

    /// <summary>The simple chain: one gold letter of its word a ride, all in one spot, then the star.</summary>
    private static void BuildChain(Transform slide, ItemPlacer placer, float distance, ParticleEmitter burst, AudioSource chime)
    {
        var holder = new SceneObject("LetterChain", slide);
        var chain = holder.AddComponent<activatenext>();
        string word = DailyStages.BonusWord;
        for (int i = 0; i < word.Length; i++)
        {
            var letter = LetterFactory.Letter(word[i], LetterColors.Bonus, holder.Transform, placer, distance, ChainAngle);
            letter.AddComponent(new charachtertrigger { i = i });
            letter.AddComponent(new LetterFeedback { Burst = burst, Sound = chime });
            chain.letters.Add(letter);
        }
        chain.letters.Add(LetterFactory.Star(holder.Transform, placer, distance, ChainAngle));
    }

    /// <summary>The stage's end trigger across the pipe just before the slide's end; it hides itself
    /// when it has paid, so one finish pays once.</summary>
    private static void BuildFinish(Transform slide, SplinePath shape, SceneObject main)
    {
        shape.SampleFrame(shape.Length - FinishBeforeEnd, out var axis, out var tangent, out var up, out _);
        var finish = new SceneObject("DailyFinish", slide);
        finish.Transform.Position = axis;
        finish.Transform.Rotation = Transform.LookRotation(tangent, up);
        float across = 2f * (PoolLayout.PipeRadius + 0.2f);
        finish.AddComponent(new BoxCollider { Size = new Vector3(across, across, LevelSlideBuilder.EndTriggerDepth), IsTrigger = true });
        finish.AddComponent(new dailychallangecomplete { thischar = finish, main = main });
    }

    /// <summary>The word across the top of the ride's screen, its taken letters lit.</summary>
    private static void BuildWordStrip(LevelSceneContext ctx, DailyStage stage, List<SceneObject> set)
    {
        const float tile = 56f, gap = 8f;
        float width = stage.Word.Length * (tile + gap) + 24f;
        var bar = UiKit.Plate(ctx.Canvas.Transform, "WordStrip", UiKit.Pill, UiKit.Top, new Vector2(width, tile + 20f),
            new Vector2(0f, StripTop), 24f);
        bar.Outline = new Color32(255, 255, 255, 90);
        bar.OutlineWidth = 2f;
        var strip = bar.SceneObject.AddComponent<DailyWordStrip>();
        strip.letters.AddRange(set);
        for (int i = 0; i < stage.Word.Length; i++)
        {
            float x = (i - (stage.Word.Length - 1) * 0.5f) * (tile + gap);
            var plate = UiKit.Plate(bar.Transform, "Tile" + (i + 1), strip.unlit, UiKit.Center, new Vector2(tile, tile),
                new Vector2(x, 0f), 14f);
            var label = UiKit.Label(plate.Transform, "Char", stage.Word[i].ToString(), 38f, UiKit.Center, new Vector2(tile, tile),
                Vector2.Zero, Color32.White, bold: true);
            label.Shadow = true;
            strip.tiles.Add(plate);
            strip.colors.Add(LetterColors.At(i));
        }
    }
}
