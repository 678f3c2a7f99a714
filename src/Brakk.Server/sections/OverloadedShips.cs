using static Brakk.Server.SectionNames;

namespace Brakk.Server;

/// <summary>
/// A whole profile from a game that weighs its ships by other tables than the server's may hold a ship that is over its load here.
/// Refusing the profile would refuse every later save, so that ship's heaviest parts (of equal ones the last) are stored in the pool
/// instead, as a game that loads such a ship does, and the rest of the profile is stored as it came. Nothing is lost, nothing
/// over its load is stored, and the game, which keeps its ship as fitted, has the ship stored whole once the two weigh alike.
/// </summary>
internal static class OverloadedShips
{
    private static readonly (string Section, int Number)[] Ships = [(Ship1, 1), (Ship2, 2), (Ship3, 3)];
    private static readonly string[] Lists = ["Weapon", "Item"];

    /// <param name="sections">The checked sections of the profile by name, the pool and the three ships among them.</param>
    /// <param name="rule">The tables by which the server weighs a ship.</param>
    /// <returns>The numbers, from 1, of the ships whose parts went to the pool.</returns>
    public static int[] Lighten(IReadOnlyDictionary<string, JsonObject> sections, ShipLoad rule)
    {
        var lightened = new List<int>();
        foreach ((string section, int number) in Ships)
        {
            if (Lighten(sections[section], sections[Pool], rule))
                lightened.Add(number);
        }

        return [.. lightened];
    }

    /// <summary>Takes the heaviest parts (of equal ones the last) off a ship that is over its load, until it fits.</summary>
    /// <param name="ship">A ship of the shape that the game writes; changed in place.</param>
    /// <returns>Each part taken off, unmounted, with the name of its list.</returns>
    public static List<(string List, JsonObject Part)> TakeOff(JsonObject ship, ShipLoad rule)
    {
        var taken = new List<(string List, JsonObject Part)>();
        if (PartShapes.LoadFault(ship, rule) == null || Loadout.FromJson(ship) is not { } loadout)
            return taken;
        (string List, JsonObject Part)[] aboard =
            [.. Lists.SelectMany(list => (ship[list] as JsonArray ?? []).OfType<JsonObject>().Select(part => (list, part)))];
        int capacity = rule.CapacityOf(loadout.Hull.Id, loadout.Hull.Level);
        foreach (int index in ShipLoad.Overload(capacity, [.. aboard.Select(entry => rule.WeightOf(entry.Part["id"].AsInt() ?? 0))]))
        {
            (string list, JsonObject part) = aboard[index];
            ((JsonArray)ship[list]!).Remove(part);
            part.Remove("hullPointIndex");
            part.Remove("objRotate");
            taken.Add((list, part));
        }

        return taken;
    }

    private static bool Lighten(JsonObject ship, JsonObject pool, ShipLoad rule)
    {
        List<(string List, JsonObject Part)> taken = TakeOff(ship, rule);
        foreach ((string list, JsonObject part) in taken)
        {
            if (pool[list] is not JsonArray pooled)
                pool[list] = pooled = [];
            pooled.Add(part);
        }

        return taken.Count > 0;
    }
}
