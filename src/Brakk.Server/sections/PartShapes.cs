using static Brakk.Server.Shapes;

namespace Brakk.Server;

/// <summary>
/// Parts as a pool or a ship holds them: ids that the tables know, in the list of their kind, within their quality's level cap,
/// and on a ship each in a slot that its hull has. Other players' games build ships from these. Whether the parts are within
/// the load that the hull carries depends on the tables in force, so it is judged apart, by <see cref="LoadFault"/>.
/// </summary>
internal static class PartShapes
{
    public static Shape Pool { get; } = Record(
        ("Hull", ListOf(Of(Part.HullType)).OrNull()),
        ("Weapon", ListOf(Of(Part.WeaponType)).OrNull()),
        ("Item", ListOf(Of(Part.ItemType)).OrNull()));

    public static Shape Ship { get; } = Record(
            ("Hull", Of(Part.HullType).OrNull()),
            ("Weapon", ListOf(Of(Part.WeaponType)).OrNull()),
            ("Item", ListOf(Of(Part.ItemType)).OrNull()))
        .Where(SlotFault);

    private static Shape Of(int type) => Record(
            ("id", IntWhere(id => id / 100_000 == type && Part.TableOf(type).Find(id) != null, "names no part of this kind")),
            ("lv", Int),
            ("hullPointIndex", Int),
            ("objRotate", Int))
        .Where(LevelFault);

    private static string? LevelFault(JsonObject part)
    {
        if (part["id"].AsInt() is not int id)
            return "id is missing";
        int level = part["lv"].AsInt() ?? 1, cap = new Part(id).MaxLevel;
        return level >= 1 && level <= cap ? null : $"lv must be from 1 to {cap}";
    }

    /// <summary>A ship's parts stand on slots that its hull has, one on each; without a hull it carries none.</summary>
    /// <remarks>The pool holds what is not mounted, so a ship holds no part off its slots.</remarks>
    private static string? SlotFault(JsonObject ship)
    {
        if (Part.FromJson(ship["Hull"], Part.HullType) is not { } hull)
            return Slots("Weapon").Concat(Slots("Item")).Any() ? "a ship with no hull holds parts" : null;
        HullShape shape = HullShape.Named(hull.Row["PrefabName"]);
        return Fault("Weapon", shape.WeaponSlots.Count) ?? Fault("Item", shape.ItemSlots.Count);

        IEnumerable<int> Slots(string list) =>
            (ship[list] as JsonArray ?? []).Select(part => part!["hullPointIndex"].AsInt() ?? Part.Unmounted);

        string? Fault(string list, int slots)
        {
            if (Slots(list).Any(slot => slot == Part.Unmounted))
                return $"{list} holds a part that is not mounted";
            if (Slots(list).Any(slot => slot < 0 || slot >= slots))
                return $"{list} holds a part on a slot that the hull lacks";
            return Slots(list).Distinct().Count() < Slots(list).Count() ? $"{list} holds two parts on one slot" : null;
        }
    }

    /// <summary>What a ship's parts weigh, less what its cargo adds, is no more than its hull carries at its level.</summary>
    /// <param name="ship">A ship of the shape <see cref="Ship"/>.</param>
    /// <param name="rule">The tables by which the ship is weighed.</param>
    public static string? LoadFault(JsonObject ship, ShipLoad rule)
    {
        if (Loadout.FromJson(ship) is not { } loadout)
            return null;
        int capacity = rule.CapacityOf(loadout.Hull.Id, loadout.Hull.Level);
        int left = rule.LeftOn(loadout.Hull.Id, loadout.Hull.Level, [.. loadout.Weapons.Concat(loadout.Items).Select(part => part.Id)]);
        return left >= 0 ? null : $"the parts load {capacity - left} on a hull that carries {capacity}";
    }
}
