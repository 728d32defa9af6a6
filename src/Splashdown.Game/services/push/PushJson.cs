/*
 * Turns a notification's nested data into JSON text. Write opens the root object at depth 1, then
 * WriteObject and WriteValue call each other down the tree and pass the depth along. WriteValue
 * deals with simple values first, then applies the depth limit, then writes containers, so numbers
 * and texts are kept even where a container would be cut off.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Splashdown.Game.Services.Push;

/// <summary>
/// Writes a notification's extra data as one JSON object text. The data comes from whoever sent the
/// notification, so nothing in it may make the writer fail: values it cannot write as JSON numbers
/// become texts, and nesting deeper than <see cref="MaxDepth"/> is cut off.
/// </summary>
public static class PushJson
{
    public const int MaxDepth = 16;
    public const string CutOff = "...";

    public static string Write(IReadOnlyDictionary<string, object?> data)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes it, so this inner using has to end before the buffer is
        // read.
        using (var json = new Utf8JsonWriter(buffer))
            WriteObject(json, data, 1);
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteObject(Utf8JsonWriter json, IEnumerable<KeyValuePair<string, object?>> pairs, int depth)
    {
        json.WriteStartObject();
        foreach (var pair in pairs)
        {
            json.WritePropertyName(pair.Key);
            WriteValue(json, pair.Value, depth + 1);
        }
        json.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter json, object? value, int depth)
    {
        switch (value)
        {
            case null: json.WriteNullValue(); return;
            case string s: json.WriteStringValue(s); return;
            case bool b: json.WriteBooleanValue(b); return;
            // These all fit a long, even the largest uint, 4294967295; ulong does not and has its
            // own case.
            case int or long or short or byte or sbyte or ushort or uint:
                json.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture)); return;
            case ulong u: json.WriteNumberValue(u); return;
            case decimal m: json.WriteNumberValue(m); return;
            case double or float:
                // A float is widened to double, so 0.1f is written as 0.10000000149011612.
                double d = Convert.ToDouble(value, CultureInfo.InvariantCulture);
                // JSON has no NaN or infinity and the number writer throws on them, so they become
                // texts such as "NaN".
                if (double.IsFinite(d)) json.WriteNumberValue(d);
                else json.WriteStringValue(d.ToString(CultureInfo.InvariantCulture));
                return;
        }
        // Members of the root arrive with depth 2, so a container at depth 16 is still written and
        // one at 17 becomes "...". This also ends data that contains itself.
        if (depth > MaxDepth)
        {
            json.WriteStringValue(CutOff);
            return;
        }
        switch (value)
        {
            // Dictionaries are enumerable too, so both dictionary cases must come before the list
            // case, or they would be written as arrays.
            case IEnumerable<KeyValuePair<string, object?>> pairs:
                WriteObject(json, pairs, depth);
                return;
            case IDictionary dictionary:
                json.WriteStartObject();
                foreach (DictionaryEntry entry in dictionary)
                {
                    json.WritePropertyName(Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? "");
                    WriteValue(json, entry.Value, depth + 1);
                }
                json.WriteEndObject();
                return;
            case IEnumerable items:
                json.WriteStartArray();
                foreach (var item in items) WriteValue(json, item, depth + 1);
                json.WriteEndArray();
                return;
            default:
                json.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture));
                return;
        }
    }
}
