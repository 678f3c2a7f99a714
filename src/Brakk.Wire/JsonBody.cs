using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brakk.Wire;

/// <summary>The JSON objects that messages and handshakes carry, to and from their UTF-8 text.</summary>
public static class JsonBody
{
    private static readonly JsonSerializerOptions Writing = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly JsonWriterOptions WritingText = new() { Encoder = Writing.Encoder };
    private static readonly JsonDocumentOptions Reading = new() { AllowDuplicateProperties = false };

    /// <summary>Compact JSON text that leaves non-ASCII letters as they are.</summary>
    public static string ToText(JsonNode? node) => node?.ToJsonString(Writing) ?? "null";

    /// <summary>
    /// <see cref="ToText"/> as UTF-8, written into a buffer of its own rather than one of the shared pool, which would keep the
    /// largest that a long body ever needed on each thread that wrote one.
    /// </summary>
    public static byte[] ToBytes(JsonObject body)
    {
        var text = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(text, WritingText))
            body.WriteTo(writer, Writing);
        return text.WrittenSpan.ToArray();
    }

    /// <exception cref="WireFormatException">The bytes are not one well-formed JSON object.</exception>
    public static JsonObject Parse(ReadOnlySpan<byte> utf8)
    {
        try
        {
            var body = JsonNode.Parse(utf8, documentOptions: Reading) as JsonObject
                ?? throw new WireFormatException("The body is not a JSON object.");
            ReadEveryText(body);
            return body;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            throw new WireFormatException($"The body is not JSON: {error.Message}", error);
        }
    }

    // Nodes decode their texts lazily; a broken one must fail here and not in whichever handler first looks at it.
    private static void ReadEveryText(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject members:
                foreach (var member in members)
                    ReadEveryText(member.Value);
                break;
            case JsonArray items:
                foreach (var item in items)
                    ReadEveryText(item);
                break;
            case JsonValue value when value.GetValueKind() == JsonValueKind.String:
                value.GetValue<string>();
                break;
        }
    }
}
