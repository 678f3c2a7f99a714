using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;

namespace Brakk.Wire;

/// <summary>Reads a JSON value from its text, so that 17 and "17" are the same number whichever way the node was made.</summary>
public static class JsonScalar
{
    /// <exception cref="WireFormatException">The value is absent, a list or an object.</exception>
    public static string ToText(JsonNode? value, string name) =>
        value is JsonValue ? value.ToString() : throw new WireFormatException($"\"{name}\" is missing or not a plain value.");

    /// <exception cref="WireFormatException">The value is absent or not a number of this type.</exception>
    public static T ToNumber<T>(JsonNode? value, string name)
        where T : struct, INumber<T> =>
        T.TryParse(ToText(value, name), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new WireFormatException($"\"{name}\" is not a number of type {typeof(T).Name}.");

    /// <exception cref="WireFormatException">The value is neither true nor false, in any letter case.</exception>
    public static bool ToBool(JsonNode? value, string name) =>
        bool.TryParse(ToText(value, name), out var truth)
            ? truth
            : throw new WireFormatException($"\"{name}\" is not a boolean.");
}
