using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brakk.Game;

/// <summary>
/// Reads a list of records that other players' games wrote. A record that cannot be read is logged and left out, so that one
/// player's broken record never hides the others from a ranking, an opponent list or a battle log.
/// </summary>
public sealed class RecordListConverter : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) =>
        typeToConvert.IsGenericType && typeToConvert.GetGenericTypeDefinition() == typeof(List<>);

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Items<>).MakeGenericType(typeToConvert.GetGenericArguments()))!;

    private sealed class Items<T> : JsonConverter<List<T>>
    {
        public override List<T> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            using JsonDocument list = JsonDocument.ParseValue(ref reader);
            if (list.RootElement.ValueKind != JsonValueKind.Array)
                throw new JsonException($"A list of {typeof(T).Name} is not a list.");

            List<T> read = [];
            foreach (JsonElement item in list.RootElement.EnumerateArray())
            {
                try
                {
                    read.Add(item.Deserialize<T>(options) ?? throw new JsonException("It is null."));
                }
                catch (JsonException problem)
                {
                    Log.Warning($"A {typeof(T).Name} that cannot be read is left out: {problem.Message} {Shortened(item)}");
                }
            }

            return read;
        }

        public override void Write(Utf8JsonWriter writer, List<T> value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, value, options);

        private static string Shortened(JsonElement item)
        {
            const int MostShown = 200;
            string text = item.GetRawText();
            return text.Length <= MostShown ? text : text[..MostShown] + "…";
        }
    }
}
