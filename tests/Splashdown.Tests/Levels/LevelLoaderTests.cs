/*
 * Feeds level JSON to LevelLoader.TryLoad and checks both outcomes, success and a named fault. One
 * good document is the base: each row of Broken changes it by plain text replacement and gives the
 * start of the error expected. The theory then checks the refusal, the message and the fallback
 * level handed back in place of the broken one. The last test goes through LevelLibrary.Load
 * instead, with a number that has no level file.
 */
using Splashdown.Engine.Diagnostics;
using Splashdown.Game.Content.Levels;

namespace Splashdown.Tests.Levels;

public class LevelLoaderTests
{
    // A small level that is right in every field; each case below breaks one thing in it.
    private const string Good = """
        {
          "name": "Test Run",
          "slide": { "color": "#F03A2E", "stripe": "#FFC61A" },
          "path": [ { "kind": "straight", "length": 20, "slope": -6 }, { "kind": "curve", "turn": 60, "radius": 12 } ],
          "items": [ { "kind": "coins", "distance": 5, "angle": 0, "count": 4 }, { "kind": "Barrier", "distance": 12, "angle": 55 } ],
          "sky": { "time": "noon", "weather": "clear" },
          "scenery": "poolside"
        }
        """;

    [Fact]
    public void The_fixture_itself_loads()
    {
        // The loader's own error text is the assertion message, so a failure here says which field
        // it refused.
        Assert.True(LevelLoader.TryLoad("level07.json", Good, out var level, out var course, out string error), error);
        Assert.Equal("Test Run", level.Name);
        Assert.Equal(2, level.Items.Count);
        // The straight gives 20 and a 60° arc of radius 12 about 12.6 more, some 32.6 in all, so a
        // course that lost its bend would fail.
        Assert.True(course.Length > 30f);
    }

    /// <summary>
    /// Must match the path line of Good character for character, since Replace finds it as text.
    /// </summary>
    private const string Path = "\"path\": [ { \"kind\": \"straight\", \"length\": 20, \"slope\": -6 }, { \"kind\": \"curve\", \"turn\": 60, \"radius\": 12 } ]";

    public static TheoryData<string, string, string> Broken => new()
    {
        { "bad item kind", Replace("\"kind\": \"coins\"", "\"kind\": \"coinz\""), "level07.json: items[0].kind 'coinz' is not a known item kind" },
        { "negative distance", Replace("\"distance\": 12", "\"distance\": -3"), "level07.json: items[1].distance -3 is below 0" },
        { "distance as text", Replace("\"distance\": 12", "\"distance\": \"12\""), "level07.json: items[1].distance should be a number, not a text" },
        { "item past the end", Replace("\"distance\": 12", "\"distance\": 400"), "level07.json: items[1].distance 400 runs past the end" },
        { "empty path", Replace(Path, "\"path\": []"), "level07.json: path has no segments" },
        { "missing path", Remove(Path + ","), "level07.json: path is missing" },
        { "path not a list", Replace(Path, "\"path\": 5"), "level07.json: path should be a list, not a number" },
        { "segment kind", Replace("\"kind\": \"curve\"", "\"kind\": \"loop\""), "level07.json: path[1].kind 'loop' is not a known segment kind" },
        { "bend without radius", Replace(", \"radius\": 12", ""), "level07.json: path[1].radius is missing" },
        { "misspelt field", Replace("\"length\": 20", "\"lenght\": 20"), "level07.json: path[0].lenght is not a known field" },
        { "uphill straight", Replace("\"slope\": -6", "\"slope\": 12"), "level07.json: path[0].slope 12 is above 0" },
        { "bad colour", Replace("#F03A2E", "red"), "level07.json: slide.color 'red' is not a colour" },
        { "unknown time of day", Replace("\"noon\"", "\"dusk\""), "level07.json: sky.time 'dusk' is not a known time of day" },
        { "unknown scenery", Replace("\"poolside\"", "\"moon\""), "level07.json: scenery 'moon' is not a known scenery" },
        { "angle off the wall", Replace("\"angle\": 55", "\"angle\": 140"), "level07.json: items[1].angle 140 is above 90" },
        { "count that is not whole", Replace("\"count\": 4", "\"count\": 2.5"), "level07.json: items[0].count 2.5 is not a whole number" },
        { "broken JSON", Good.Replace("\"scenery\"", "scenery"), "level07.json: is not valid JSON (line 7" },
        { "not an object", "[1, 2]", "level07.json: the file should be an object, not a list" },
        { "course into itself", Replace("{ \"kind\": \"curve\", \"turn\": 60, \"radius\": 12 }",
            "{ \"kind\": \"curve\", \"turn\": 300, \"radius\": 6, \"slope\": 0 }, { \"kind\": \"straight\", \"length\": 20, \"slope\": 0 }"), "level07.json: path runs into itself" },
    };

    private static string Replace(string from, string to)
    {
        // string.Replace returns its input unchanged when nothing matches, so without this check a
        // stale pattern would quietly test the good level.
        Assert.Contains(from, Good);
        return Good.Replace(from, to);
    }

    /// <summary>
    /// The caller includes the trailing comma in the text, or the JSON left behind would not parse.
    /// </summary>
    private static string Remove(string what) => Replace(what, "");

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_level_is_reported_with_its_file_and_field(string fault, string json, string message)
    {
        bool ok = LevelLoader.TryLoad("level07.json", json, out var level, out var course, out string error);
        Assert.False(ok, fault);
        Assert.StartsWith(message, error);
        // What comes back instead is the plain straight slide, ready to ride.
        Assert.Same(LevelFallback.Level, level);
        Assert.True(course.Points.Length > 2);
    }

    [Fact]
    public void A_level_missing_from_the_game_is_logged_and_replaced_by_the_straight_slide()
    {
        using var t = new TestRuntime();
        var (level, course) = LevelLibrary.Load(99);
        Assert.Same(LevelFallback.Level, level);
        // The last point of the replacement course lies over the pool, so the fallback ride still
        // ends in water.
        Assert.True(PoolLayout.IsOverWater(course.Points[^1]));
        Assert.Contains(Log.Lines, line => line.Text.StartsWith("level99.json: is missing", StringComparison.Ordinal));
    }
}
