using System.Text.Json;

namespace Brakk.Server;

/// <summary>
/// The shapes of the game's records. The game writes numbers as numbers and enum values by name, exactly, so nothing else is
/// taken, though its reader is lenient: what one player stores is read by other players' games.
/// </summary>
internal static class Shapes
{
    /// <summary>
    /// The most items of a list, and letters of a text: over three times the 300 parts of each kind that a pool holds, the longest
    /// list that the rules fill, and far more than any name or id. Every request checks and stores a section on the world's turn,
    /// and other players are sent what it holds.
    /// </summary>
    public const int MostItems = 1000, MostLetters = 256;

    public static Shape Int { get; } = node => node.AsInt() is null ? "must be a whole number" : null;

    public static Shape Long { get; } = node => node.AsLong() is null ? "must be a whole number" : null;

    /// <summary>A whole number that is never below 0, as a count, a purse or a level.</summary>
    public static Shape Count { get; } = IntFrom(0);

    /// <summary>A long whole number that is never below 0, as a score or a time stamp.</summary>
    public static Shape LongCount { get; } = node =>
        node.AsLong() is long number ? number >= 0 ? null : "must not be below 0" : "must be a whole number";

    public static Shape Float { get; } = node =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue(out double number)
        && float.IsFinite((float)number)
            ? null
            : "must be a number";

    public static Shape Flag { get; } = node =>
        node?.GetValueKind() is JsonValueKind.True or JsonValueKind.False ? null : "must be true or false";

    public static Shape Text { get; } = node => node.AsText() switch
    {
        null => "must be a text",
        { Length: > MostLetters } => $"must be no longer than {MostLetters} letters",
        _ => null,
    };

    public static Shape OneOf(params IReadOnlyList<string> names) => node =>
        node.AsText() is string name && names.Contains(name) ? null : $"must be one of {string.Join(", ", names)}";

    /// <summary>A number that must also be one that the tables know, or otherwise hold.</summary>
    public static Shape IntWhere(Func<int, bool> holds, string fault) => node =>
        node.AsInt() is int number ? holds(number) ? null : fault : "must be a whole number";

    public static Shape IntFrom(int least, int most = int.MaxValue) => IntWhere(
        number => number >= least && number <= most,
        most == int.MaxValue ? $"must not be below {least}" : $"must be from {least} to {most}");

    /// <summary>Also takes null, for a member that the game may leave unset.</summary>
    public static Shape OrNull(this Shape shape) => node => node is null ? null : shape(node);

    public static Shape ListOf(Shape item) => node => node switch
    {
        JsonArray { Count: > MostItems } => $"must hold no more than {MostItems} items",
        JsonArray list => list.Select((entry, index) => item(entry) is string fault ? $"[{index}] {fault}" : null)
            .FirstOrDefault(f => f != null),
        _ => "must be a list",
    };

    /// <summary>An object of these members, each of them optional, and of no others.</summary>
    public static Shape Record(params (string Name, Shape Shape)[] members) => node =>
    {
        if (node is not JsonObject record)
            return "must be an object";
        foreach ((string name, JsonNode? value) in record)
        {
            Shape? shape = members.FirstOrDefault(member => member.Name == name).Shape;
            if ((shape == null ? "is not a member" : shape(value)) is string fault)
                return $"{name} {fault}";
        }

        return null;
    };

    /// <summary>A further check of a whole record, once its members are known to be of their shapes.</summary>
    public static Shape Where(this Shape shape, Func<JsonObject, string?> fault) => node => shape(node) ?? fault((JsonObject)node!);
}
