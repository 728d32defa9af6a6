/*
 * Checks the ride's music loops as raw samples, then the RideSound component that plays them in a
 * running level. The sample tests ask SoundBank for a clip by time of day and weather and measure
 * it directly. The scene tests set the static mainmenumanager.levelnum before loading, since the
 * level decides the tune, and then run frames so that components can start and volumes can settle.
 * They reach the music, the rush and the walker through the RideSound object found by name.
 */
using Splashdown.Engine.Audio;
using Splashdown.Engine.Rendering;
using Splashdown.Game.Content.Levels;
using Splashdown.Game.Content.Sounds;
using Splashdown.Game.Progress;
using Splashdown.Game.Ride;
using Splashdown.Game.Scenes;
using Splashdown.Game.Services.Ads.Scripted;

namespace Splashdown.Tests.Sound;

public class RideSoundTests
{
    /// <summary>
    /// Pairs come from the enums themselves, so a newly added time or weather is tested without
    /// touching this list.
    /// </summary>
    public static TheoryData<TimeOfDay, Weather> Skies()
    {
        var data = new TheoryData<TimeOfDay, Weather>();
        foreach (var time in Enum.GetValues<TimeOfDay>())
            foreach (var weather in Enum.GetValues<Weather>())
                data.Add(time, weather);
        return data;
    }

    [Theory]
    [MemberData(nameof(Skies))]
    public void Every_sky_has_an_audible_seamless_loop_of_sixteen_beats(TimeOfDay time, Weather weather)
    {
        var clip = SoundBank.RideMusic(time, weather);
        Assert.Equal(SoundBank.RideMusicName(time, weather), clip.Name);
        var s = clip.Samples;
        Assert.Equal(16 * RideMusic.TuneFor(time).Beat, clip.Length, 2);
        // One pass gathers the peak, the energy for the overall loudness, and the largest step
        // between neighbouring samples, which serves as the yardstick for the seam.
        float peak = 0f, largestStep = 0f;
        double energy = 0;
        for (int i = 0; i < s.Length; i++)
        {
            Assert.True(float.IsFinite(s[i]));
            peak = MathF.Max(peak, MathF.Abs(s[i]));
            energy += s[i] * s[i];
            if (i > 0) largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
        }
        Assert.InRange(peak, 0.3f, 1f);
        Assert.True(Math.Sqrt(energy / s.Length) > 0.02);
        // When the clip loops, the last sample is followed by the first. That step may be at most
        // half the largest one inside the clip, plus a hair for rounding, or the loop would click.
        Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep * 0.5f + 1e-4f, "a jump at the seam");
        // No second of the loop is silent: the ride never falls quiet between pickups.
        for (int from = 0; from + 44100 <= s.Length; from += 22050)
        {
            // The windows are 44100 samples long and start every 22050, so they overlap by half
            // and a quiet stretch across a window's edge is still caught.
            double second = 0;
            for (int i = from; i < from + 44100; i++) second += s[i] * s[i];
            Assert.True(Math.Sqrt(second / 44100) > 0.01, $"quiet second at {from / 44100f:0.0} s");
        }
    }

    [Fact]
    public void Each_time_of_day_has_its_own_tune_and_the_weather_changes_it()
    {
        var morning = SoundBank.RideMusic(TimeOfDay.Morning, Weather.Clear).Samples;
        var night = SoundBank.RideMusic(TimeOfDay.Night, Weather.Clear).Samples;
        var snowyNight = SoundBank.RideMusic(TimeOfDay.Night, Weather.Snow).Samples;
        // The time of day sets the length of the loop. The weather keeps that length and alters
        // only the samples.
        Assert.NotEqual(morning.Length, night.Length);
        Assert.Equal(night.Length, snowyNight.Length);
        Assert.NotEqual(night, snowyNight);
    }

    [Theory]
    [InlineData(1, 6)]
    [InlineData(1, 10)]
    [InlineData(1, 0)] // no level chosen: level 1's tune
    [InlineData(RaceScene.BuildIndex, 6)]
    public void The_tune_the_first_frame_starts_is_the_one_the_load_expected_and_the_next_load_forgets_it(int scene, int levelnum)
    {
        using var t = new TestRuntime();
        new ScriptedAdNetworks().Install();
        mainmenumanager.levelnum = levelnum;
        GameScenes.Register(t.Runtime);
        t.Runtime.LoadSceneNow(scene);
        // The list is copied before the first frame runs, because it is that frame that starts the
        // music. The copy is what the load alone had announced.
        var expected = t.Runtime.Audio.Expected.ToList();
        t.RunFrames(1);

        var music = t.Runtime.FindByName("RideSound")!.GetComponent<RideSound>()!.music!;
        Assert.True(music.IsPlaying && music.Loop);
        // Exactly one clip may be expected, and it must be the one that plays.
        Assert.Equal(new[] { music.Clip }, expected);
        t.Runtime.LoadSceneNow(0);
        Assert.Empty(t.Runtime.Audio.Expected);
    }

    [Fact]
    public void In_the_level_the_tune_plays_as_music_and_the_rush_follows_the_pace_then_both_fade_at_the_end()
    {
        using var t = new TestRuntime();
        new ScriptedAdNetworks().Install();
        mainmenumanager.levelnum = 10; // a snowy morning
        GameScenes.Register(t.Runtime);
        t.Runtime.LoadSceneNow(1);
        t.RunFrames(2);
        var rt = t.Runtime;
        var sound = rt.FindByName("RideSound")!.GetComponent<RideSound>()!;
        var music = sound.music!;
        var rush = sound.rush!;
        Assert.Equal("ride-morning-snow", music.Clip!.Name);
        Assert.Equal(AudioCategory.Music, music.Category);
        Assert.Equal(AudioCategory.Effects, rush.Category);
        Assert.True(music.IsPlaying && music.Loop && rush.IsPlaying && rush.Loop);
        Assert.True(music.Volume < 0.6f, "music sits under the effects");

        // The volume moves over time rather than at once, so each change of pace below is followed
        // by a run of frames before it is measured.
        t.RunFrames(60);
        Assert.Equal(sound.StoppedVolume, rush.Volume, 2); // waiting for the steering choice

        // The click is only queued here; the frames that follow handle it and set the ride going.
        rt.Ui.QueueClick(rt.Ui.FindShownButton("Touch")!);
        t.RunFrames(60);
        // The values at normal pace are kept as the baseline for the boost and the barrier.
        float riding = rush.Volume, ridingPitch = rush.Pitch;
        Assert.Equal(sound.RideVolume, riding, 2);

        var walker = sound.walker!;
        walker.Speed = 6f; // a boost
        t.RunFrames(40);
        Assert.True(rush.Volume > riding + 0.3f && rush.Pitch > ridingPitch, "louder and higher in a boost");

        walker.Speed = 0f; // a barrier holds the ride
        t.RunFrames(60);
        Assert.Equal(sound.StoppedVolume, rush.Volume, 2);
        Assert.True(rush.Pitch < ridingPitch);

        // The ride is set moving again, so the silence measured next comes from the end of the
        // level and not from the barrier.
        walker.Speed = 1f;
        var end = rt.FindByName("Rider")!.GetComponent<LevelComplete>()!;
        var slide = rt.FindByName("Level10")!.GetComponent<LevelSlide>()!;
        // The trigger handler is called directly, which ends the level without riding all the way
        // down.
        end.OnTriggerEnter(slide.EndTrigger!.GetComponent<Engine.Physics.BoxCollider>()!);
        // The fades are staggered: after 120 frames the rush is fully silent while the music is
        // still above 0.3, and 300 frames later the music is gone too and the complete panel is
        // up.
        t.RunFrames(60 * 2);
        Assert.Equal(0f, rush.Volume);
        Assert.True(music.Volume > 0.3f, "the tune carries on through the drop");
        t.RunFrames(60 * 5);
        Assert.True(rt.FindByName(LevelPanels.CompleteName)!.ActiveSelf);
        Assert.Equal(0f, music.Volume);
        Assert.Contains("watersplash", rt.Audio.PlayedClipNames);
    }
}
