namespace Brakk.Content;

/// <summary>
/// The one rule of what a ship carries, by one set of tables. A hull carries its own load and, from some levels on, a step more
/// by its quality; cargo adds to that, and every mounted part weighs on it. The game weighs by the tables that it has in force,
/// and the server that it plays on judges a ship by the same ones. Never changes once made, so threads can share it.
/// </summary>
public sealed class ShipLoad
{
    /// <summary>
    /// What a part that the tables do not know weighs: more than any hull carries, since nothing could tell what it should weigh.
    /// Such a part can still reach a game whose tables differ from the server's, and must not stop it.
    /// </summary>
    public const int UnknownPartCost = 1_000_000;

    private static readonly string[] QualityColumns = ["Common", "Rare", "Epic", "Legendary"];
    private static readonly Lazy<ShipLoad> ShippedRule = new(() => Of(name => GameTableText.Of(TableSource.Load(name), "EN_GB")));

    private readonly Dictionary<int, int> hullLoads = [];
    private readonly Dictionary<int, (int Cost, int Adds)> weights = [];
    private readonly (int Level, int Step)[][] steps;

    private ShipLoad(Func<string, string?> tableText)
    {
        foreach (PlainTable.Row row in PlainTable.Rows("HullData", tableText("HullData")))
            hullLoads.TryAdd(row.Number, row.Int("SP"));
        foreach (string name in new[] { "WeaponData", "ItemData" })
        {
            foreach (PlainTable.Row row in PlainTable.Rows(name, tableText(name)))
                weights.TryAdd(row.Number, (row.Int("SPcost"), row.Int("SPadd")));
        }

        PlainTable.Row[] levels = [.. PlainTable.Rows("HullSpAdditionData", tableText("HullSpAdditionData"))];
        steps = [.. QualityColumns.Select(column => levels.Select(row => (row.Number, row.Int(column))).ToArray())];
    }

    /// <summary>The rule by the tables that ship with the game.</summary>
    public static ShipLoad Shipped => ShippedRule.Value;

    /// <summary>The rule by tables in the form that the game reads, such as a content update brings.</summary>
    /// <param name="tableText">The text of a table by its name; null when there is none, which then has no rows.</param>
    /// <exception cref="InvalidDataException">A cell that the rule reads is not a whole number.</exception>
    public static ShipLoad Of(Func<string, string?> tableText) => new(tableText);

    /// <summary>What a hull that carries <paramref name="capacity"/> could still carry with these parts on it.</summary>
    /// <returns>Below 0 when they weigh more than it carries.</returns>
    public static int Left(int capacity, IEnumerable<(int Cost, int Adds)> parts) =>
        capacity + parts.Sum(part => part.Adds - part.Cost);

    /// <summary>The parts to take off until the rest fits, as indexes in the order taken: the heaviest first, of equal ones the last.</summary>
    /// <remarks>Nothing that adds as much as it weighs is taken, so cargo stays; none is taken from parts that fit.</remarks>
    public static IReadOnlyList<int> Overload(int capacity, IReadOnlyList<(int Cost, int Adds)> parts)
    {
        var taken = new List<int>();
        int left = Left(capacity, parts);
        foreach (int index in Enumerable.Range(0, parts.Count).OrderByDescending(Weight).ThenByDescending(index => index))
        {
            if (left >= 0 || Weight(index) <= 0)
                break;
            taken.Add(index);
            left += Weight(index);
        }

        return taken;

        int Weight(int index) => parts[index].Cost - parts[index].Adds;
    }

    /// <summary>Whether the tables have a row for the hull, weapon or item.</summary>
    public bool Knows(int id) => hullLoads.ContainsKey(id) || weights.ContainsKey(id);

    /// <summary>The load that a hull carries at a level, before any cargo.</summary>
    /// <remarks>A hull that the tables do not know carries nothing.</remarks>
    public int CapacityOf(int hullId, int level) =>
        hullLoads.TryGetValue(hullId, out int load) ? load + LevelStepOf(hullId, level) : 0;

    /// <summary>What a hull's level adds to the load that it carries: the step of the last level reached.</summary>
    public int LevelStepOf(int hullId, int level) => StepsOf(hullId).LastOrDefault(step => step.Level <= level).Step;

    /// <summary>The first level above <paramref name="level"/> that has a step, and that step; null above the last.</summary>
    public (int Level, int Step)? NextLevelStepOf(int hullId, int level) =>
        StepsOf(hullId).Where(step => step.Level > level).Cast<(int, int)?>().FirstOrDefault();

    /// <summary>What a weapon or item takes of the load, and what it adds to the load that its hull carries.</summary>
    public (int Cost, int Adds) WeightOf(int partId) => weights.GetValueOrDefault(partId, (UnknownPartCost, 0));

    /// <summary>What a ship of these parts could still carry; below 0 when they weigh more than the hull carries.</summary>
    public int LeftOn(int hullId, int level, IEnumerable<int> partIds) =>
        Left(CapacityOf(hullId, level), partIds.Select(WeightOf));

    private (int Level, int Step)[] StepsOf(int hullId) =>
        hullLoads.ContainsKey(hullId) && hullId / 10_000 % 10 is >= 1 and <= 4 and int quality ? steps[quality - 1] : [];
}
