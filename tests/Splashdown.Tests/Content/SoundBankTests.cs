/*
 * Checks the bank of named sounds from outside: which names it holds, whether each clip's samples
 * can be played, and how it answers a name it lacks. AllNames feeds the bank's own list into the
 * per-clip theory, so a sound added there is tested without further work. The fixed list of played
 * names is the counterpart that has to be edited by hand when a sound is added or dropped.
 */
using Splashdown.Game.Content.Sounds;

namespace Splashdown.Tests.Content;

public class SoundBankTests
{
    public static TheoryData<string> AllNames()
    {
        var data = new TheoryData<string>();
        foreach (var name in SoundBank.Names) data.Add(name);
        return data;
    }

    [Fact]
    public void Every_name_the_game_plays_is_in_the_bank()
    {
        string[] played =
        {
            "coin", "bottle", "key", "heart", "magnet", "skateboard", "speedup", "barrier", "bucket",
            "watersplash", "bump", "fail", "complete", "click", "buy", "denied", "whoosh", "music",
        };
        // Both sides are sorted and compared element by element, so a missing, extra or doubled
        // name fails, while order in the bank does not matter.
        Assert.Equal(played.Order(), SoundBank.Names.Order());
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Clip_is_audible_in_range_and_starts_and_ends_near_silence(string name)
    {
        var clip = SoundBank.Get(name);
        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Length, 0.04f, 10f);
        float peak = 0f;
        double energy = 0;
        foreach (var s in clip.Samples)
        {
            Assert.True(float.IsFinite(s), $"{name} has a non-finite sample");
            peak = MathF.Max(peak, MathF.Abs(s));
            energy += s * s;
        }
        Assert.InRange(peak, 0.3f, 1f);
        // Root mean square over the whole clip: a lone loud click could pass the peak check above
        // but not this one.
        Assert.True(Math.Sqrt(energy / clip.Samples.Length) > 0.02, $"{name} is nearly silent");
        Assert.InRange(MathF.Abs(clip.Samples[0]), 0f, 0.05f);
        Assert.InRange(MathF.Abs(clip.Samples[^1]), 0f, 0.05f);
    }

    [Theory]
    [InlineData("whoosh", 1.5f, 2.5f)]
    [InlineData("music", 7.5f, 8.5f)]
    public void Loop_joins_its_end_to_its_start_without_a_jump(string name, float minSeconds, float maxSeconds)
    {
        var s = SoundBank.Get(name).Samples;
        Assert.InRange(s.Length / 44100f, minSeconds, maxSeconds);
        // The step across the seam is no bigger than the steps inside the sound.
        float seam = MathF.Abs(s[0] - s[^1]);
        float largestStep = 0f;
        for (int i = 1; i < s.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
        // The seam may be at most half the largest inner step plus a small allowance: with a
        // largest step of 0.1 the limit is 0.0501.
        Assert.True(seam <= largestStep * 0.5f + 1e-4f, $"{name}: seam step {seam}, largest inner step {largestStep}");
    }

    [Fact]
    public void Clips_are_cached_and_the_same_on_every_synthesis()
    {
        var first = SoundBank.Get("coin");
        Assert.Same(first, SoundBank.Get("coin"));
        // Compared by value with a newly made array, so synthesis has to be repeatable.
        Assert.Equal(first.Samples, PickupSounds.Coin());
        Assert.Equal(SoundBank.Get("bucket").Samples, HitSounds.Bucket());
    }

    [Fact]
    public void Unknown_name_gives_a_short_silent_clip_instead_of_failing()
    {
        var clip = SoundBank.Get("no such sound");
        Assert.All(clip.Samples, s => Assert.Equal(0f, s));
        // Assert.All passes on an empty array, so length needs its own check.
        Assert.True(clip.Length > 0f);
    }
}
