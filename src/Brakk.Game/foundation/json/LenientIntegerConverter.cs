/*
 * Parses a JSON number, a quoted number or null into a decimal first, so that one range check
 * against the limits of T serves every integer type. Other tokens, unreadable text and numbers out
 * of range end in a JsonException.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brakk.Game;

/// <summary>Reads an integer that is written as 7, 7.0 or "7"; a fraction is cut off and null reads 0.</summary>
internal sealed class LenientIntegerConverter<T> : JsonConverter<T> where T : struct, IBinaryInteger<T>, IMinMaxValue<T>
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        decimal number = 0;
        bool isNumber = reader.TokenType switch
        {
            JsonTokenType.Null => true,
            JsonTokenType.Number => reader.TryGetDecimal(out number),
            JsonTokenType.String =>
                decimal.TryParse(reader.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out number),
            _ => false,
        };

        // The limits are compared before the fraction is cut, so 255.5 is refused for a byte
        // although it would cut to 255.
        if (!isNumber || number < decimal.CreateChecked(T.MinValue) || number > decimal.CreateChecked(T.MaxValue))
            throw new JsonException();

        // Cuts toward zero: 7.9 gives 7 and -7.9 gives -7.
        return T.CreateChecked(number);
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(long.CreateChecked(value));
}
