using System.Globalization;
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

    public static long? AsLong(this JsonNode? node) =>
        node?.GetValueKind() == JsonValueKind.Number
        && long.TryParse(node.ToJsonString(), CultureInfo.InvariantCulture, out long n)
            ? n
            : null;

    public static int? AsInt(this JsonNode? node) =>
        node.AsLong() is long n and >= int.MinValue and <= int.MaxValue ? (int)n : null;

    public static JsonArray ToJsonArray(this IEnumerable<JsonNode?> nodes) => new([.. nodes]);
}
