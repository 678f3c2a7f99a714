/*
 * Turns a JSON object of named shapes into a dictionary; the shape records call it from their
 * static All initialisers, so a bad file fails when such a type is initialised.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brakk.Content;

/// <summary>Reads the files of content/ships, in which a point is written [x, y].</summary>
internal static class ShapeFile
{
    /// <summary>
    /// Names match by case, so "centre" for "Centre" throws rather than leaving a default value
    /// unnoticed.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        Converters = { new PointConverter(), new JsonStringEnumConverter() },
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public static IReadOnlyDictionary<string, T> Read<T>(string fileName)
    {
        string text = File.ReadAllText(ContentFolder.PathOf(Path.Combine("ships", fileName)));
        // The file's text "null" deserialises to null and throws here; "{}" gives an empty
        // dictionary.
        return JsonSerializer.Deserialize<Dictionary<string, T>>(text, Options)
            ?? throw new InvalidDataException($"{fileName} holds no shapes");
    }

    private sealed class PointConverter : JsonConverter<Vector2>
    {
        /// <summary>
        /// Reading a float[] doesn't re-enter this converter, so the same options can be passed on.
        /// The pattern takes exactly two numbers: [1, 2, 3] throws.
        /// </summary>
        public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            JsonSerializer.Deserialize<float[]>(ref reader, options) is [float x, float y]
                ? new Vector2(x, y)
                : throw new JsonException("A point is written [x, y]");

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, new[] { value.X, value.Y }, options);
    }
}
