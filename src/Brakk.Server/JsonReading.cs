using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Brakk.Server;

/// <summary>Forgiving reads of JSON that a client wrote: whatever is absent or of another kind reads as null.</summary>
internal static class JsonReading
{
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    public static JsonObject? ParseObject(string text)
    {
        try
        {
            return JsonNode.Parse(text, documentOptions: Strict) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static string? AsText(this JsonNode? node) =>
        node?.GetValueKind() == JsonValueKind.String ? node.GetValue<string>() : null;

    /// <summary>
    /// Whether a value, read as text, is longer than so many UTF-16 units. A parsed value much longer than that is told by its
    /// length as it was sent, before it is read out, so that a long text costs no copy of itself.
    /// </summary>
    public static bool IsLongerThan(this JsonValue value, int length)
    {
        // Quotes apart, a unit takes at most six bytes as sent ("\u" and four digits).
        const int MostBytesPerUnit = 6, Quotes = 2;
        if (value.TryGetValue(out JsonElement parsed) && JsonMarshal.GetRawUtf8Value(parsed).Length > (length * MostBytesPerUnit) + Quotes)
            return true;
        return value.ToString().Length > length;
    }

    /// <summary>
    /// A number as it was parsed is read where it stands, with no text made of it, since a long list reads one for each of its
    /// items; one that the server set itself is read from its text.
    /// </summary>
    public static long? AsLong(this JsonNode? node) => node switch
    {
        JsonValue value when value.TryGetValue(out JsonElement parsed) =>
            parsed.ValueKind == JsonValueKind.Number && parsed.TryGetInt64(out long n) ? n : null,
        _ => node?.GetValueKind() == JsonValueKind.Number
            && long.TryParse(node.ToJsonString(), CultureInfo.InvariantCulture, out long n)
                ? n
                : null,
    };

    public static int? AsInt(this JsonNode? node) =>
        node.AsLong() is long n and >= int.MinValue and <= int.MaxValue ? (int)n : null;

    public static JsonArray ToJsonArray(this IEnumerable<JsonNode?> nodes) => new([.. nodes]);
}
