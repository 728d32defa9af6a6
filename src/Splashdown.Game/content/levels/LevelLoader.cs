/*
 * Turns the JSON text of a level into a LevelData and its laid-out LevelCourse, or into the
 * fallback pair and an error message. TryLoad parses the text, then Read and its helpers convert
 * it field by field. Only a reading without faults goes on to LevelCourseBuilder, and then to
 * CheckCourse and CheckItems, which need the finished points and length. One LevelFieldReader
 * passes through all these steps and holds the first fault, so helpers carry on with fallback
 * values and the order of the reads decides which of several faults is reported.
 */
using System.Numerics;
using System.Text.Json;
using Splashdown.Engine.Rendering;

namespace Splashdown.Game.Content.Levels;

/// <summary>
/// Reads a level file and checks every field, then lays the course out and checks it too: that it
/// stays clear of itself and within the park, and that every item lies on it. The first fault is
/// given as one message naming the file and the field.
/// </summary>
public static class LevelLoader
{
    /// <summary>Parts of the course further apart along it than this must not come closer than <see cref="Clearance"/>.</summary>
    public const float ClearanceSpan = 10f;
    /// <summary>Two pipe widths and their rims: what keeps one stretch of slide out of another.</summary>
    public const float Clearance = 2f * PoolLayout.PipeRadius + 1.2f;
    /// <summary>How far from the pool a course may reach: the lawn ends a little further out.</summary>
    public const float ParkRadius = 150f;
    /// <summary>Items stop this short of the end, so none sits over the pool's rim or in the end trigger.</summary>
    public const float ItemEndMargin = 4f;

    /// <summary>
    /// These lists are what OnlyKnown accepts at each level of the file. A new field must be added
    /// here as well as read below, or files that use it are rejected.
    /// </summary>
    private static readonly string[] TopFields = { "name", "slide", "path", "items", "sky", "scenery", "seed" };
    private static readonly string[] SlideFields = { "color", "stripe" };
    private static readonly string[] SegmentFields = { "kind", "length", "turn", "radius", "slope", "tunnel" };
    private static readonly string[] ItemFields = { "kind", "distance", "angle", "count", "spacing" };
    private static readonly string[] SkyFields = { "time", "weather", "top", "horizon", "fogEnd" };

    /// <summary>
    /// The words are matched exactly as written here. The messages passed to Choice spell out the
    /// same words, so a new entry in one of these tables needs its message changed too.
    /// </summary>
    private static readonly (string, SegmentKind)[] SegmentKinds =
    {
        ("straight", SegmentKind.Straight), ("curve", SegmentKind.Curve), ("helix", SegmentKind.Helix), ("drop", SegmentKind.Drop),
    };

    private static readonly (string, TimeOfDay)[] Times =
    {
        ("morning", TimeOfDay.Morning), ("noon", TimeOfDay.Noon), ("sunset", TimeOfDay.Sunset), ("night", TimeOfDay.Night),
    };

    private static readonly (string, Weather)[] Weathers =
    {
        ("clear", Weather.Clear), ("rain", Weather.Rain), ("snow", Weather.Snow),
    };

    private static readonly (string, SceneryTheme)[] Themes =
    {
        ("beach", SceneryTheme.Beach), ("poolside", SceneryTheme.PoolSide), ("forest", SceneryTheme.Forest), ("night", SceneryTheme.NightLamps),
    };

    /// <summary>Reads and checks a level file; on a fault <paramref name="error"/> names the file and the field.</summary>
    public static bool TryLoad(string fileName, string json, out LevelData level, out LevelCourse course, out string error)
    {
        // Both results are set to the fallback before anything can fail, so a false return still
        // hands back a playable level. LevelLibrary.Load relies on this and returns them after
        // logging the error.
        level = LevelFallback.Level;
        course = LevelFallback.BuildCourse();
        var reader = new LevelFieldReader(fileName);
        JsonDocument document;
        try
        {
            // Trailing commas and comments are tolerated, which strict JSON would refuse.
            document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            // JsonException counts lines and bytes from zero, so one is added to each to match
            // what an editor shows. Either may be null, which then reads as 1.
            error = fileName + ": is not valid JSON (line " + ((e.LineNumber ?? 0) + 1) + ", position " + ((e.BytePositionInLine ?? 0) + 1) + ")";
            return false;
        }

        // Elements can be read only while their document is undisposed. Read copies everything
        // into strings, numbers and records, so the LevelData outlives this block.
        using (document)
        {
            var parsed = Read(reader, fileName, document.RootElement);
            // Read can return a LevelData built partly from fallback values, so a non-null result
            // is not enough. Testing Failed here keeps the builder from laying a course out of
            // segments that broke their limits.
            if (parsed is not null && !reader.Failed)
            {
                var laid = LevelCourseBuilder.Build(parsed.Segments);
                CheckCourse(reader, laid);
                // This runs even if the course check has failed, which is harmless because the
                // reader keeps the earlier message. The results are replaced only after both
                // checks pass.
                CheckItems(reader, parsed.Items, laid.Length);
                if (!reader.Failed)
                {
                    level = parsed;
                    course = laid;
                    error = string.Empty;
                    return true;
                }
            }
        }

        error = reader.Error ?? fileName + ": could not be read";
        return false;
    }

    private static LevelData? Read(LevelFieldReader reader, string fileName, JsonElement root)
    {
        if (!reader.Expect(root, "the file", JsonValueKind.Object, "an object"))
        {
            return null;
        }

        // Unknown names are checked before the fields are read, so a misspelt required field is
        // reported by its wrong spelling rather than as missing.
        reader.OnlyKnown(root, "", TopFields);
        string name = reader.Text(root, "", "name", null);

        Color32 slideColor = default, stripeColor = default;
        if (reader.Object(root, "", "slide", required: true) is { } slide)
        {
            reader.OnlyKnown(slide, "slide", SlideFields);
            // Colour has recorded a fault whenever it gives null for a required field, so the
            // default colour only lets reading continue and never reaches a loaded level.
            slideColor = reader.Colour(slide, "slide", "color", required: true) ?? default;
            stripeColor = reader.Colour(slide, "slide", "stripe", required: true) ?? default;
        }

        var segments = ReadSegments(reader, root);
        var items = ReadItems(reader, root);
        var sky = ReadSky(reader, root);
        var scenery = reader.Choice(root, "", "scenery", Themes, null, "scenery (beach, poolside, forest, night)");
        // The whole int range is allowed, so a seed may be negative or zero. A file without one
        // gets a seed worked out from its name, so renaming such a file changes the seed.
        int seed = reader.Whole(root, "", "seed", StableSeed(fileName), int.MinValue, int.MaxValue);
        return new LevelData(fileName, name, slideColor, stripeColor, segments, items, sky, scenery, seed);
    }

    private static List<PathSegment> ReadSegments(LevelFieldReader reader, JsonElement root)
    {
        var segments = new List<PathSegment>();
        if (reader.Array(root, "", "path", required: true) is not { } path)
        {
            return segments;
        }

        if (path.GetArrayLength() == 0)
        {
            // An empty list passes the kind check, so it is refused here, before the builder would
            // be given a course with no segments.
            reader.Fail("path", "has no segments");
        }

        int index = 0;
        foreach (var element in path.EnumerateArray())
        {
            // Indexes in messages count from zero, so the first segment is "path[0]".
            string at = "path[" + index++ + "]";
            if (!reader.Expect(element, at, JsonValueKind.Object, "an object"))
            {
                // Stopping is enough, as the fault is already recorded and reading fields from
                // something that is not an object would only add faults that are dropped.
                break;
            }

            reader.OnlyKnown(element, at, SegmentFields);
            var kind = reader.Choice<SegmentKind>(element, at, "kind", SegmentKinds, null, "segment kind (straight, curve, helix, drop)");
            bool tunnel = reader.Flag(element, at, "tunnel", false);
            // Each kind reads only the fields it uses and has its own limits and default slope: -6
            // for a straight, -28 for a drop, -5 for a curve and -10 for a helix. Bends store a
            // length of 0 because theirs follows from turn and radius; straights and drops store 0
            // for those two instead. The last arm takes the helix, so a new SegmentKind would be
            // read as one unless it gets its own arm.
            segments.Add(kind switch
            {
                SegmentKind.Straight => new PathSegment(kind, reader.Number(element, at, "length", null, 0.5f, 80f), 0f, 0f,
                    reader.Number(element, at, "slope", -6f, -45f, 0f), tunnel),
                SegmentKind.Drop => new PathSegment(kind, reader.Number(element, at, "length", null, 4f, 40f), 0f, 0f,
                    reader.Number(element, at, "slope", -28f, -45f, -15f), tunnel),
                SegmentKind.Curve => new PathSegment(kind, 0f, NonZeroTurn(reader, element, at, 300f),
                    reader.Number(element, at, "radius", null, 4f, 80f), reader.Number(element, at, "slope", -5f, -30f, 0f), tunnel),
                _ => new PathSegment(kind, 0f, HelixTurn(reader, element, at),
                    reader.Number(element, at, "radius", null, 5f, 30f), reader.Number(element, at, "slope", -10f, -30f, -6f), tunnel),
            });
        }

        return segments;
    }

    private static float NonZeroTurn(LevelFieldReader reader, JsonElement element, string at, float limit)
    {
        float turn = reader.Number(element, at, "turn", null, -limit, limit);
        // A missing turn also arrives here as 0, but the reader already holds "is missing" and
        // ignores this second message.
        if (turn == 0f)
        {
            reader.Fail(at + ".turn", "is 0: a bend must turn (use a straight)");
        }

        return turn;
    }

    // Less than most of a turn is a curve; the slope rule that keeps the coils apart needs a real coil.
    private static float HelixTurn(LevelFieldReader reader, JsonElement element, string at)
    {
        float turn = reader.Number(element, at, "turn", null, -1080f, 1080f);
        // The sign gives the direction, so the size alone is tested: -360 passes and -200 does
        // not. The upper limit of 1080 allows three full turns.
        if (MathF.Abs(turn) < 270f)
        {
            reader.Fail(at + ".turn", LevelFieldReader.Format(turn) + " is less than 270 degrees either way: use a curve");
        }

        return turn;
    }

    private static List<LevelItem> ReadItems(LevelFieldReader reader, JsonElement root)
    {
        var items = new List<LevelItem>();
        // The list is required but may be empty, unlike the path, so a slide with nothing on it is
        // written as "items": [].
        if (reader.Array(root, "", "items", required: true) is not { } list)
        {
            return items;
        }

        int index = 0;
        foreach (var element in list.EnumerateArray())
        {
            string at = "items[" + index++ + "]";
            if (!reader.Expect(element, at, JsonValueKind.Object, "an object"))
            {
                break;
            }

            reader.OnlyKnown(element, at, ItemFields);
            string kind = reader.Text(element, at, "kind", null);
            // After a fault the kind may be just the empty fallback, and a further message would
            // be dropped anyway, so the lookup is skipped.
            if (!reader.Failed && !ItemKinds.IsKnown(kind))
            {
                reader.Fail(at + ".kind", "'" + kind + "' is not a known item kind");
            }

            float distance = reader.Number(element, at, "distance", null, 0f, 1000f);
            float angle = reader.Number(element, at, "angle", 0f, -90f, 90f);
            int count = reader.Whole(element, at, "count", 1, 1, 40);
            float spacing = reader.Number(element, at, "spacing", 1.2f, 0.3f, 6f);
            // A count of 1 is accepted for any kind, since it is also the default and makes no
            // row.
            if (count > 1 && kind != "coins")
            {
                reader.Fail(at + ".count", "is for rows of coins only");
            }

            items.Add(new LevelItem(kind, distance, angle, count, spacing));
        }

        return items;
    }

    private static LevelSky ReadSky(LevelFieldReader reader, JsonElement root)
    {
        if (reader.Object(root, "", "sky", required: true) is not { } sky)
        {
            // The fault is already recorded, so this sky only gives Read something to put in the
            // record.
            return new LevelSky(TimeOfDay.Noon, Weather.Clear, null, null, null);
        }

        reader.OnlyKnown(sky, "sky", SkyFields);
        var time = reader.Choice<TimeOfDay>(sky, "sky", "time", Times, null, "time of day (morning, noon, sunset, night)");
        var weather = reader.Choice(sky, "sky", "weather", Weathers, Weather.Clear, "weather (clear, rain, snow)");
        var top = reader.Colour(sky, "sky", "top", required: false);
        var horizon = reader.Colour(sky, "sky", "horizon", required: false);
        // Find is asked first because an absent fogEnd must stay null, leaving the base look's fog
        // in place, while Number would report it as missing. Once the field is known to be there,
        // Number checks it against 40 to 600.
        float? fogEnd = reader.Find(sky, "sky", "fogEnd", false, out _) ? reader.Number(sky, "sky", "fogEnd", null, 40f, 600f) : null;
        return new LevelSky(time, weather, top, horizon, fogEnd);
    }

    /// <summary>
    /// Works on the points the builder has already turned and moved into place over the pool, since
    /// their distance from it means nothing before that.
    /// </summary>
    private static void CheckCourse(LevelFieldReader reader, LevelCourse course)
    {
        var points = course.Points;
        foreach (var point in points)
        {
            // Only X and Z are measured, so the height of the slide does not count toward its
            // reach.
            float reach = new Vector2(point.X - PoolLayout.Center.X, point.Z - PoolLayout.Center.Z).Length();
            if (reach > ParkRadius)
            {
                reader.Fail("path", "reaches " + LevelFieldReader.Format(reach) + " units from the pool; keep it within " + ParkRadius);
                return;
            }
        }

        // Converts ClearanceSpan into a number of points, rounded up. Neighbouring points are
        // naturally closer than Clearance, so without this gap every course would seem to run into
        // itself.
        int skip = (int)MathF.Ceiling(ClearanceSpan / LevelCourseBuilder.PointSpacing);
        for (int i = 0; i < points.Length; i++)
        {
            // Starting at i + skip visits each pair once. The work grows with the square of the
            // number of points, which matters if PointSpacing is made smaller or courses longer.
            for (int j = i + skip; j < points.Length; j++)
            {
                float gap = Vector3.Distance(points[i], points[j]);
                // Clearance comes to 2 × 1.1 + 1.2 = 3.4 units between pipe axes, measured in all
                // three dimensions, so one stretch may cross above another if it is high enough.
                if (gap < Clearance)
                {
                    reader.Fail("path", "runs into itself: at about " + LevelFieldReader.Format(i * LevelCourseBuilder.PointSpacing)
                        + " and " + LevelFieldReader.Format(j * LevelCourseBuilder.PointSpacing) + " units the pipes are "
                        + LevelFieldReader.Format(gap) + " apart (needs " + LevelFieldReader.Format(Clearance) + ")");
                    return;
                }
            }
        }
    }

    private static void CheckItems(LevelFieldReader reader, IReadOnlyList<LevelItem> items, float length)
    {
        float last = length - ItemEndMargin;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            // Measures to the last coin of a row, not the first. Ten coins from distance 50 at
            // spacing 1.2 end at 50 + 9 × 1.2 = 60.8, so the slide must be at least 64.8 long. A
            // single item ends at its own distance.
            float end = item.Distance + (item.Count - 1) * item.Spacing;
            if (end > last)
            {
                reader.Fail("items[" + i + "].distance", LevelFieldReader.Format(item.Distance) + " runs past the end of the slide (items end by "
                    + LevelFieldReader.Format(last) + ")");
                return;
            }
        }
    }

    // A file without a seed still gets the same scenery every run.
    private static int StableSeed(string fileName)
    {
        // The hash is computed by hand because string.GetHashCode can differ from one run of the
        // program to the next. Starting from 17, the name "a" gives 17 × 31 + 97 = 624.
        int hash = 17;
        foreach (char c in fileName)
        {
            // Longer names overflow an int; unchecked lets the value wrap around the same way
            // whatever the build settings, instead of throwing.
            hash = unchecked(hash * 31 + c);
        }

        return hash;
    }
}
