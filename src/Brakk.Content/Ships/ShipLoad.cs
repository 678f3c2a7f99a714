namespace Brakk.Content;

/// <summary>
/// The one rule of what a ship carries. A hull carries its own load and, from some levels on, a step more by its quality;
/// cargo adds to that, and every mounted part weighs on it. The server stores a ship only within this rule, and judges by
/// the shipped tables, so the workshop weighs by them too, whatever a content update has brought.
/// </summary>
public static class ShipLoad
{
    private static readonly string[] QualityColumns = ["Common", "Rare", "Epic", "Legendary"];

    /// <summary>
    /// What a part that the shipped tables do not know weighs: more than any hull carries, since the server would not store a
    /// ship with it aboard. Such a part can still reach the game through a content update, and must not stop it.
    /// </summary>
    public const int UnknownPartCost = 1_000_000;

    /// <summary>The load that a hull carries at a level, before any cargo.</summary>
    /// <remarks>A hull that the shipped tables do not know carries nothing.</remarks>
    public static int CapacityOf(int hullId, int level) =>
        ShippedParts.Find(hullId) is { } row ? row.Int("SP") + LevelStepOf(hullId, level) : 0;

    /// <summary>What a hull's level adds to the load that it carries: the step of the last level reached.</summary>
    public static int LevelStepOf(int hullId, int level) =>
        StepsOf(hullId).LastOrDefault(step => step.Level <= level).Step;

    /// <summary>The first level above <paramref name="level"/> that has a step, and that step; null above the last.</summary>
    public static (int Level, int Step)? NextLevelStepOf(int hullId, int level) =>
        StepsOf(hullId).Where(step => step.Level > level).Cast<(int, int)?>().FirstOrDefault();

    /// <summary>What a weapon or item takes of the load, and what it adds to the load that its hull carries.</summary>
    public static (int Cost, int Adds) WeightOf(int partId) =>
        ShippedParts.Find(partId) is { } row ? (row.Int("SPcost"), row.Int("SPadd")) : (UnknownPartCost, 0);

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

    private static IEnumerable<(int Level, int Step)> StepsOf(int hullId) =>
        ShippedParts.Find(hullId) == null ? []
            : TableSource.Load("HullSpAdditionData").Rows.Select(row => (row.Number, row.Int(QualityColumns[(hullId / 10_000 % 10) - 1])));
}
