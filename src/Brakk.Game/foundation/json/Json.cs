using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Brakk.Game;

/// <summary>
/// The game's one JSON dialect. A record is written compactly under its member names, public fields before properties, enum
/// values by name. The reader ignores unknown members and letter case, and takes numbers as text and texts as numbers.
/// Safe on any thread.
/// </summary>
public static class Json
{
    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        AllowDuplicateProperties = false,
    };

    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { PutFieldsFirst } },
        Converters =
        {
            new JsonStringEnumConverter(),
            new LenientTextConverter(),
            new LenientIntegerConverter<int>(),
            new LenientIntegerConverter<long>(),
        },
    };

    /// <summary>The text of a record, a list or a <see cref="JsonNode"/>.</summary>
    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>A record as a node, to be put into a request body.</summary>
    public static JsonNode? ToNode<T>(T value) => JsonSerializer.SerializeToNode(value, Options);

    /// <summary>Reads a record; an empty text or "null" gives none.</summary>
    /// <exception cref="JsonException">The text is malformed or has another shape.</exception>
    public static T? Read<T>(string? text) =>
        string.IsNullOrWhiteSpace(text) ? default : JsonSerializer.Deserialize<T>(text, Options);

    /// <summary>Reads a member of a reply, which may hold the record itself or, as a string, the record's JSON text.</summary>
    /// <exception cref="JsonException">The member has another shape.</exception>
    public static T? Read<T>(JsonNode? node)
    {
        if (node is null)
            return default;

        bool holdsText = node.GetValueKind() == JsonValueKind.String && typeof(T) != typeof(string) && !typeof(T).IsValueType;
        return holdsText ? Read<T>(node.GetValue<string>()) : node.Deserialize<T>(Options);
    }

    /// <summary>False when the text is empty, "null", malformed or of another shape.</summary>
    public static bool TryRead<T>(string? text, [NotNullWhen(true)] out T? value)
    {
        try
        {
            value = Read<T>(text);
            return value is not null && !string.IsNullOrWhiteSpace(text);
        }
        catch (JsonException)
        {
            value = default;
            return false;
        }
    }

    /// <summary>The tree of a text; null when it is empty or malformed.</summary>
    public static JsonNode? Parse(string? text)
    {
        try
        {
            return string.IsNullOrWhiteSpace(text) ? null : JsonNode.Parse(text, documentOptions: DocumentOptions);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void PutFieldsFirst(JsonTypeInfo type)
    {
        foreach (var member in type.Properties)
        {
            if (member.AttributeProvider is FieldInfo && member.Order == 0)
                member.Order = -1;
        }
    }
}
