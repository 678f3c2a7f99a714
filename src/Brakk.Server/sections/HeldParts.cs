using static Brakk.Server.SectionNames;

namespace Brakk.Server;

/// <summary>
/// A ship sent on its own carries only parts that the account holds. The game rolls what it gains and writes the pool itself,
/// so the parts held are those of the stored pool and ships: mounting moves a part from the pool onto a ship. Parts count by
/// id, whatever their level, and two of one part aboard need two held.
/// </summary>
internal static class HeldParts
{
    private static readonly string[] Ships = [Ship1, Ship2, Ship3], Lists = ["Hull", "Weapon", "Item"];

    /// <summary>The sections that hold parts.</summary>
    public static IReadOnlyList<string> Holders { get; } = [Pool, .. Ships];

    public static bool IsShip(string section) => Ships.Contains(section);

    /// <param name="stored">Each of <see cref="Holders"/> as stored; null where the account has none.</param>
    /// <param name="ship">The ship that is sent.</param>
    /// <param name="sent">What the ship is to carry.</param>
    /// <exception cref="RefusalException">The ships would carry a part more often than the account holds it.</exception>
    /// <remarks>A ship sent as it is stored carries what it held, as a profile of an earlier build may have stored it.</remarks>
    public static void Check(IReadOnlyDictionary<string, JsonObject?> stored, string ship, JsonObject sent)
    {
        if (JsonNode.DeepEquals(sent, stored[ship]))
            return;

        Dictionary<int, int> held = Count(stored.Values);
        Dictionary<int, int> aboard = Count(Ships.Select(other => other == ship ? sent : stored[other]));
        foreach (int id in Ids(sent))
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
