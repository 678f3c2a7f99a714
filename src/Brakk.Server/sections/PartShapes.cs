using static Brakk.Server.Shapes;

namespace Brakk.Server;

/// <summary>
/// Parts as a pool or a ship holds them: ids that the tables know, in the list of their kind, within their quality's level cap,
/// and on a ship only in the slots that its hull has. Other players' games build ships from these.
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
            if (Slots(list).Any(slot => slot < Part.Unmounted || slot >= slots))
                return $"{list} holds a part on a slot that the hull lacks";
            int[] mounted = [.. Slots(list).Where(slot => slot != Part.Unmounted)];
            return mounted.Distinct().Count() < mounted.Length ? $"{list} holds two parts on one slot" : null;
        }
    }
}
