using System.Text.Encodings.Web;
using System.Text.Json;
using Splashdown.Engine.Store;

namespace Splashdown.Desktop.Cli;

/// <summary>
/// The whole store as one JSON object, each key mapping to {"type": "int" or "text", "value": ...},
/// keys in sorted order, for tests and tools to read after a run.
/// </summary>
public static class StoreDump
{
    public static void WriteFile(ISettingsStore store, string path)
    {
        string full = Path.GetFullPath(path);
        if (Path.GetDirectoryName(full) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
        using var file = new FileStream(full, FileMode.Create, FileAccess.Write, FileShare.Read);
        Write(store, file);
    }

    public static void Write(ISettingsStore store, Stream output)
    {
        // Texts are the player's own names and labels: keep them readable rather than \u-escaped.
        var options = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        using var json = new Utf8JsonWriter(output, options);
        json.WriteStartObject();
        foreach (StoreEntry entry in store.Entries())
        {
            json.WriteStartObject(entry.Key);
            json.WriteString("type", entry.IsInt ? "int" : "text");
            if (entry.IsInt) json.WriteNumber("value", entry.IntValue);
            else json.WriteString("value", entry.TextValue);
            json.WriteEndObject();
        }
        json.WriteEndObject();
        json.Flush();
        output.Write("\n"u8);
    }
}
