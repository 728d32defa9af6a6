/*
 * Turns the fields of parsed JSON objects into typed values for LevelLoader, checking kind and
 * range on the way. The typed reads first let Find settle whether the field is there, then check
 * its JSON kind, and only then judge the value itself. The reads of one level share the file name
 * and the first fault's message, so a reader belongs to a single file. Since reading goes on after
 * a fault, the values handed back count for something only once Failed is found false at the end.
 */
using System.Globalization;
using System.Text.Json;
using Splashdown.Engine.Rendering;

namespace Splashdown.Game.Content.Levels;

/// <summary>
/// Reads the fields of a level file and remembers the first one at fault as a message naming the
/// file and the field ("level07.json: items[3].kind 'coinz' is not a known item kind"). After a
/// fault every read still answers its fallback, so the caller reads on and checks <see cref="Error"/> once.
/// </summary>
internal sealed class LevelFieldReader
{
    private readonly string _fileName;

    public LevelFieldReader(string fileName) => _fileName = fileName;

    public string? Error { get; private set; }

    public bool Failed => Error is not null;

    /// <summary>
    /// Assigning with ??= keeps the earliest message, so follow-on faults caused by the same bad
    /// field cannot hide it. Field "path[2].turn" with problem "is missing" gives "level07.json:
    /// path[2].turn is missing".
    /// </summary>
    public void Fail(string field, string problem) => Error ??= _fileName + ": " + field + " " + problem;

    /// <summary>
    /// Top-level fields pass an empty path and get no leading dot: "" and "seed" give "seed", while
    /// "items[3]" and "kind" give "items[3].kind".
    /// </summary>
    public static string Join(string path, string name) => path.Length == 0 ? name : path + "." + name;

    /// <summary>Reports fields the format does not have, which are mostly misspelt ones.</summary>
    public void OnlyKnown(JsonElement obj, string path, string[] known)
    {
        // EnumerateObject throws on anything but a JSON object, so callers check the kind through
        // Expect or Object first.
        foreach (var property in obj.EnumerateObject())
        {
            // System.Array is written out because this class has a method named Array that would
            // hide the type. The comparison is case-sensitive, so "Slope" is reported where
            // "slope" is known.
            if (System.Array.IndexOf(known, property.Name) < 0)
            {
                Fail(Join(path, property.Name), "is not a known field (known: " + string.Join(", ", known) + ")");
                return;
            }
        }
    }

    /// <summary>
    /// A field set to null counts as absent, so an optional one takes its default and a required
    /// one is reported as missing.
    /// </summary>
    public bool Find(JsonElement obj, string path, string name, bool required, out JsonElement value)
    {
        // The kind is tested first because TryGetProperty throws when the element is not an
        // object.
        if (obj.ValueKind == JsonValueKind.Object && obj.TryGetProperty(name, out value) && value.ValueKind != JsonValueKind.Null)
        {
            return true;
        }

        value = default;
        if (required)
        {
            Fail(Join(path, name), "is missing");
        }

        return false;
    }

    public bool Expect(JsonElement value, string field, JsonValueKind kind, string what)
    {
        if (value.ValueKind == kind)
        {
            return true;
        }

        Fail(field, "should be " + what + ", not " + KindName(value.ValueKind));
        return false;
    }

    /// <summary>
    /// Null means either absent or of the wrong kind; an absent optional field leaves no fault
    /// behind, the other cases do.
    /// </summary>
    public JsonElement? Object(JsonElement obj, string path, string name, bool required)
    {
        if (!Find(obj, path, name, required, out var value) || !Expect(value, Join(path, name), JsonValueKind.Object, "an object"))
        {
            return null;
        }

        return value;
    }

    public JsonElement? Array(JsonElement obj, string path, string name, bool required)
    {
        if (!Find(obj, path, name, required, out var value) || !Expect(value, Join(path, name), JsonValueKind.Array, "a list"))
        {
            return null;
        }

        return value;
    }

    /// <summary>
    /// A null fallback makes the field required. Text that is blank or too long is still returned
    /// after the fault is recorded, and good text comes back untrimmed.
    /// </summary>
    public string Text(JsonElement obj, string path, string name, string? fallback, int maxLength = 60)
    {
        string field = Join(path, name);
        if (!Find(obj, path, name, fallback is null, out var value))
        {
            return fallback ?? string.Empty;
        }

        if (!Expect(value, field, JsonValueKind.String, "a text"))
        {
            return fallback ?? string.Empty;
        }

        string text = value.GetString() ?? string.Empty;
        if (text.Trim().Length == 0)
        {
            Fail(field, "is empty");
        }
        else if (text.Length > maxLength)
        {
            Fail(field, "is longer than " + maxLength + " characters");
        }

        return text;
    }

    /// <summary>
    /// A null fallback makes the field required, with 0 returned when it is missing. A number out
    /// of range is returned as it stands, not clamped, so the recorded fault is what keeps it out
    /// of a level. For example, -50 against a minimum of -45 reports "-50 is below -45".
    /// </summary>
    public float Number(JsonElement obj, string path, string name, float? fallback, float min, float max)
    {
        string field = Join(path, name);
        if (!Find(obj, path, name, fallback is null, out var value))
        {
            return fallback ?? 0f;
        }

        if (!Expect(value, field, JsonValueKind.Number, "a number"))
        {
            return fallback ?? 0f;
        }

        double number = value.GetDouble();
        if (number < min)
        {
            Fail(field, Format(number) + " is below " + Format(min));
        }
        else if (number > max)
        {
            Fail(field, Format(number) + " is above " + Format(max));
        }

        return (float)number;
    }

    public int Whole(JsonElement obj, string path, string name, int? fallback, int min, int max)
    {
        string field = Join(path, name);
        if (!Find(obj, path, name, fallback is null, out var value))
        {
            return fallback ?? 0;
        }

        if (!Expect(value, field, JsonValueKind.Number, "a whole number"))
        {
            return fallback ?? 0;
        }

        // TryGetInt32 answers false for a fraction such as 2.5 and for numbers too large for an
        // int, where GetInt32 would throw.
        if (!value.TryGetInt32(out int number))
        {
            Fail(field, Format(value.GetDouble()) + " is not a whole number");
            return fallback ?? 0;
        }

        if (number < min || number > max)
        {
            Fail(field, number + " is outside " + min + ".." + max);
        }

        return number;
    }

    public bool Flag(JsonElement obj, string path, string name, bool fallback)
    {
        if (!Find(obj, path, name, required: false, out var value))
        {
            return fallback;
        }

        // JSON has separate kinds for true and false, so Expect, which compares with one kind,
        // cannot serve here.
        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            return value.GetBoolean();
        }

        Fail(Join(path, name), "should be true or false, not " + KindName(value.ValueKind));
        return fallback;
    }

    /// <summary>A colour written "#RRGGBB".</summary>
    public Color32? Colour(JsonElement obj, string path, string name, bool required)
    {
        string field = Join(path, name);
        if (!Find(obj, path, name, required, out var value) || !Expect(value, field, JsonValueKind.String, "a colour \"#RRGGBB\""))
        {
            return null;
        }

        string text = value.GetString() ?? string.Empty;
        // The length and '#' tests leave six characters for the digits, which rules out short
        // forms such as "#FFF". AllowHexSpecifier accepts no sign, spaces or "0x". "#2F7CF0"
        // parses to 0x2F7CF0.
        if (text.Length == 7 && text[0] == '#'
            && uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint rgb))
        {
            return Color32.FromHex(rgb);
        }

        Fail(field, "'" + text + "' is not a colour \"#RRGGBB\"");
        return null;
    }

    /// <summary>One of a fixed set of words, e.g. a segment kind or a time of day.</summary>
    public T Choice<T>(JsonElement obj, string path, string name, (string Word, T Value)[] choices, T? fallback, string what)
        where T : struct
    {
        string field = Join(path, name);
        if (!Find(obj, path, name, fallback is null, out var value))
        {
            // With no fallback the first choice fills in after a fault, so the table of choices
            // must not be empty.
            return fallback ?? choices[0].Value;
        }

        if (!Expect(value, field, JsonValueKind.String, "a text"))
        {
            return fallback ?? choices[0].Value;
        }

        string word = value.GetString() ?? string.Empty;
        foreach (var (choiceWord, choiceValue) in choices)
        {
            // Words match exactly, including case: "Noon" is not "noon".
            if (choiceWord == word)
            {
                return choiceValue;
            }
        }

        Fail(field, "'" + word + "' is not a known " + what);
        return fallback ?? choices[0].Value;
    }

    /// <summary>
    /// Up to three decimals and a point in every culture: 12.3456 becomes "12.346" and -6 stays
    /// "-6".
    /// </summary>
    public static string Format(double number) => number.ToString("0.###", CultureInfo.InvariantCulture);

    private static string KindName(JsonValueKind kind) => kind switch
    {
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true/false",
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };
}
