/*
 * Tests how letters are collected, stored and resumed, using LetterRig's bare stage instead of a
 * full ride. Objects are made in the rig's build callback, which runs inside its constructor, so
 * variables they are assigned to are ready once the rig exists. A test then carries the rider onto
 * one trigger at a time and reads the store and the letters' active flags. Three ways of storing
 * are covered: by first unfinished stage, under day two's fixed key, and in the simple chain.
 */
using Splashdown.Engine.Core;
using Splashdown.Engine.Store;
using Splashdown.Game.Track.Daily;

namespace Splashdown.Tests.Daily;

public class LetterTests
{
    /// <summary>
    /// Makes hidden trigger objects named with their index. Something under test, or the test
    /// itself, has to show a letter before the rider can touch it.
    /// </summary>
    private static List<SceneObject> Set(LetterRig rig, string name, int count)
    {
        var set = new List<SceneObject>();
        for (int i = 0; i < count; i++) set.Add(rig.Trigger(name + i, shown: false));
        return set;
    }

    // Stages finished before the touch → the key the touched letter's index goes under.
    public static TheoryData<int[], string?> Keys() => new()
    {
        { new int[0], "charunlock" },
        { new[] { 1 }, "charunlock1" },
        { new[] { 1, 2 }, "charunlock2" },
        { new[] { 2, 3 }, "charunlock" },
        { new[] { 1, 2, 3, 4, 5, 6, 7 }, "charunlock7" },
        { new[] { 1, 2, 3, 4, 5, 6, 7, 8 }, null },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_letter_shows_the_next_and_stores_its_index_under_the_first_unfinished_stage(int[] finished, string? key)
    {
        List<SceneObject> letters = null!;
        using var rig = new LetterRig(0, r =>
        {
            letters = Set(r, "Letter", 3);
            letters[1].SetActive(true);
            // The middle letter is used so that the stored index is 1, which cannot be mistaken
            // for the 0 of a missing key.
            letters[1].AddComponent(new activenextchar { NextChar = letters[2], thisChar = letters[1], i = 1 });
        });
        // With 2 and 3 finished, stage 1 is the first gap and the key is "charunlock". With 1 and
        // 2 finished it is stage 3, whose key is "charunlock2": the suffix is one less than the
        // stage, and left off for stage 1.
        foreach (int stage in finished) rig.T.Store.SetInt("daily" + stage, 1);

        rig.Touch(letters[1]);

        Assert.Equal(new[] { false, false, true }, letters.Select(l => l.ActiveSelf));
        // Collects each key with this prefix, so a write to a second, wrong key fails too.
        var written = rig.T.Store.Entries().Select(e => e.Key).Where(k => k.StartsWith("charunlock")).ToArray();
        // With all eight finished there is no key left, yet the letters must still have moved on.
        Assert.Equal(key == null ? Array.Empty<string>() : new[] { key }, written);
        if (key != null) Assert.Equal(1, rig.Get(key));
    }

    [Fact]
    public void The_day_two_letters_always_store_under_its_key()
    {
        List<SceneObject> letters = null!;
        using var rig = new LetterRig(0, r =>
        {
            letters = Set(r, "Letter", 2);
            letters[0].SetActive(true);
            letters[0].AddComponent(new activenextchar1 { NextChar = letters[1], thisChar = letters[0], i = 0 });
        });
        // Starting from 4 proves that the touch writes: 0 is also what a missing key reads as. A
        // lower index replaces a higher one.
        rig.T.Store.SetInt("charunlock1", 4);

        rig.Touch(letters[0]);

        Assert.Equal((0, false, true), (rig.Get("charunlock1"), letters[0].ActiveSelf, letters[1].ActiveSelf));
        // No stage is finished here, so the first-unfinished rule would have picked this key.
        Assert.False(rig.T.Store.HasKey("charunlock"));
    }

    [Theory]
    [InlineData(9)] // outside its set of four
    [InlineData(3)]
    public void A_stage_start_shows_each_sets_stored_letter_and_nothing_for_an_index_outside_its_set(int dayEight)
    {
        var sets = new List<SceneObject>[8];
        var stored = new Dictionary<string, int> { ["charunlock"] = 2, ["charunlock3"] = 1, ["charunlock7"] = dayEight };
        using var rig = new LetterRig(0, r =>
        {
            // The values are stored during the build, before the first frame in which the starter
            // reads them.
            foreach (var (key, value) in stored) r.T.Store.SetInt(key, value);
            var starter = new SceneObject("DailyStage").AddComponent<activatestartingcgharachter>();
            for (int stage = 1; stage <= 8; stage++)
            {
                sets[stage - 1] = Set(r, "Set" + stage + "_", 4);
                // The starter's own lists are filled through SetOf, which takes stage numbers from
                // 1, while the array here counts from 0.
                starter.SetOf(stage).AddRange(sets[stage - 1]);
            }
        });

        // Day 1 at 2, day 4 ("charunlock3") at 1, day 8 as stored, the rest never stored: 0.
        int?[] expected = { 2, 0, 0, 1, 0, 0, 0, dayEight < 4 ? dayEight : null };
        for (int stage = 0; stage < 8; stage++)
        {
            var shown = sets[stage].Select((l, i) => (l, i)).Where(p => p.l.ActiveSelf).Select(p => (int?)p.i).ToArray();
            // An index of 9 has no letter in a set of four, so the whole set stays hidden; 3 is
            // the last that shows one.
            Assert.Equal(expected[stage] is int index ? new int?[] { index } : Array.Empty<int?>(), shown);
        }
    }

    [Fact]
    public void Finishing_day_three_with_the_first_two_unfinished_pays_day_three_and_keeps_the_letters_under_day_one()
    {
        List<SceneObject> letters = null!;
        SceneObject end = null!;
        // Day index 2 makes this the third day, and no "daily" flag is set beforehand.
        using var rig = new LetterRig(2, r =>
        {
            var main = new SceneObject("DailyStage");
            letters = Set(r, "Letter", 3);
            var starter = main.AddComponent<activatestartingcgharachter>();
            // All letters start hidden, so the first can only be shown by the starter; after that
            // each touch shows the next.
            starter.charachters2.AddRange(letters);
            for (int i = 0; i < 3; i++)
                letters[i].AddComponent(new activenextchar { NextChar = i < 2 ? letters[i + 1] : null, thisChar = letters[i], i = i });
            end = r.Trigger("DailyFinish");
            end.AddComponent(new dailychallangecomplete { thischar = end, main = main });
        });

        // The order matters, since a letter becomes touchable only when the one before it is
        // taken. The last has no next letter and just disappears.
        foreach (var letter in letters) rig.Touch(letter);
        rig.Touch(end);

        // The finish goes by the calendar and pays day three's 1000, while the letters go by the
        // first unfinished stage and leave index 2 under day one's key.
        Assert.Equal((1, 1000, 2), (rig.Get("daily3"), rig.Get("coins"), rig.Get("charunlock")));
        Assert.False(rig.T.Store.HasKey("charunlock2"));
        Assert.All(letters, l => Assert.False(l.ActiveSelf));
    }

    [Fact]
    public void The_simple_chain_resumes_a_ride_later_at_the_letter_after_the_last_one_touched()
    {
        List<SceneObject> chain = null!;
        // Shared by all three rides. Each call points chain at the new ride's objects, so later
        // assertions look at the latest ride.
        void Build(LetterRig r)
        {
            chain = Set(r, "Chain", 6);
            var holder = new SceneObject("LetterChain").AddComponent<activatenext>();
            holder.letters.AddRange(chain);
            // Only the first five get a trigger; the sixth is the place the chain rests on after
            // the fifth is taken.
            for (int i = 0; i < 5; i++) chain[i].AddComponent(new charachtertrigger { i = i });
        }
        // One store outlives the three rigs and plays the part of the saved settings between
        // rides.
        var store = new MemorySettingsStore();
        using (var fresh = new LetterRig(0, Build, store))
            Assert.Equal(new[] { true, false, false, false, false, false }, chain.Select(l => l.ActiveSelf));

        store.SetInt("unlockletters2", 3);
        using (var ride = new LetterRig(0, Build, store))
        {
            Assert.True(chain[3].ActiveSelf);
            ride.Touch(chain[3]);
            // Taking letter 3 stores 4, the index to resume at, unlike the other letters, which
            // store the index touched.
            Assert.Equal((4, false), (store.GetInt("unlockletters2"), chain[3].ActiveSelf));
        }

        using var next = new LetterRig(0, Build, store);
        // The next ride opens at letter 4 and no earlier letter comes back.
        Assert.Equal(new[] { false, false, false, false, true, false }, chain.Select(l => l.ActiveSelf));
    }
}
