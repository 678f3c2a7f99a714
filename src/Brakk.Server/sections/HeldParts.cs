using static Brakk.Server.SectionNames;

namespace Brakk.Server;

/// <summary>
/// Ships carry only parts that the account holds. The game rolls what it gains and writes the pool itself, so the parts held
/// are those of the stored pool and ships, and of a pool sent in the same save: mounting moves a part from the pool onto a
/// ship. Parts count by id, whatever their level, and two of one part aboard need two held.
/// </summary>
internal static class HeldParts
{
    private static readonly string[] Ships = [Ship1, Ship2, Ship3], Lists = ["Hull", "Weapon", "Item"];

    /// <summary>The sections that hold parts.</summary>
    public static IReadOnlyList<string> Holders { get; } = [Pool, .. Ships];

    /// <param name="stored">Each of <see cref="Holders"/> as stored; null where the account has none.</param>
    /// <param name="sent">The sections that a request stores, by name.</param>
    /// <exception cref="RefusalException">A ship that it changes has the ships carry a part more often than it is held.</exception>
    public static void Check(IReadOnlyDictionary<string, JsonObject?> stored, IReadOnlyDictionary<string, JsonObject> sent)
    {
        string[] changed =
            [.. Ships.Where(ship => sent.TryGetValue(ship, out var value) && !JsonNode.DeepEquals(value, stored[ship]))];
        if (changed.Length == 0)
            return;

        Dictionary<int, int> held = Count(stored.Values.Append(sent.GetValueOrDefault(Pool)));
        Dictionary<int, int> aboard = Count(Ships.Select(ship => sent.GetValueOrDefault(ship) ?? stored[ship]));
        foreach (string ship in changed)
        {
            foreach (int id in Ids(sent[ship]))
            {
                int have = held.GetValueOrDefault(id);
                if (aboard[id] > have)
                {
                    throw new RefusalException(
                        ReplyCode.Malformed,
                        $"{ship}: holds part {id}, of which the account holds {have} and its ships would carry {aboard[id]}.");
                }
            }
        }
    }

    private static Dictionary<int, int> Count(IEnumerable<JsonObject?> sections) =>
        sections.SelectMany(Ids).CountBy(id => id).ToDictionary();

    /// <summary>The ids of a pool's or a ship's parts; the hull of a ship stands alone, those of a pool in a list.</summary>
    private static IEnumerable<int> Ids(JsonObject? section) => Lists
        .SelectMany(list => section?[list] switch
        {
            JsonArray parts => parts,
            JsonObject part => new JsonNode?[] { part },
            _ => Enumerable.Empty<JsonNode?>(),
        })
        .Select(part => (part as JsonObject)?["id"].AsInt())
        .OfType<int>();
}
