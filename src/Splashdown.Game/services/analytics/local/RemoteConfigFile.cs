using System.Text.Json;

namespace Splashdown.Game.Services.Analytics.Local;

/// <summary>
/// Reads the file that stands in for the remote-configuration server: one JSON object whose members
/// are the remote keys, each a text, a number or true/false. The file is outside input, so anything
/// else (another shape, nested values, an oversized file) is refused as a whole.
/// </summary>
public static class RemoteConfigFile
{
    public const int MaxBytes = 64 * 1024;
    public const int MaxKeyLength = 256;

    private static readonly JsonDocumentOptions Options = new()
    {
        MaxDepth = 2,
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Parses <paramref name="bytes"/>; on a refusal returns false with the reason.</summary>
    public static bool TryParse(ReadOnlyMemory<byte> bytes, out Dictionary<string, string> values, out string error)
    {
        values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (bytes.Length > MaxBytes)
        {
            error = "it is larger than " + MaxBytes + " bytes";
            return false;
        }
        try
        {
            using var doc = JsonDocument.Parse(bytes, Options);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = "it is not a JSON object";
                return false;
            }
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                if (member.Name.Length == 0 || member.Name.Length > MaxKeyLength)
                {
                    error = "a key is empty or longer than " + MaxKeyLength + " characters";
                    return false;
                }
                switch (member.Value.ValueKind)
                {
                    case JsonValueKind.String: values[member.Name] = member.Value.GetString() ?? ""; break;
                    case JsonValueKind.Number: values[member.Name] = member.Value.GetRawText(); break;
                    case JsonValueKind.True: values[member.Name] = "true"; break;
                    case JsonValueKind.False: values[member.Name] = "false"; break;
                    default:
                        error = "the value of \"" + member.Name + "\" is not a text, a number or true/false";
                        return false;
                }
            }
        }
        catch (JsonException ex)
        {
            error = ex.Message;
            return false;
        }
        error = "";
        return true;
    }
}
