namespace Brakk.Server;

/// <summary>A ship: a hull and what is mounted on it.</summary>
public sealed class Loadout
{
    private const float FightNumberPerHitPoint = 0.0001f;

    internal Loadout(Part hull, IReadOnlyList<Part> weapons, IReadOnlyList<Part> items)
    {
        Hull = hull;
        Weapons = weapons;
        Items = items;

        Part[] parts = [hull, .. weapons, .. items];
        double Linked(Part part, double value) => value * (1 + parts.Sum(other => other.BonusFor(part)));
        double hitPoints = items.Prepend(hull).Sum(part => Linked(part, part.Stat("HP")));
        Power = hitPoints * weapons.Sum(weapon => Linked(weapon, CannonLike(weapon).Stat("AP")));
        FightNumber = (float)(hitPoints * FightNumberPerHitPoint * weapons.Sum(weapon => Linked(weapon, ShownAttack(weapon))));
    }

    public Part Hull { get; }

    public IReadOnlyList<Part> Weapons { get; }

    public IReadOnlyList<Part> Items { get; }

    /// <summary>Staying power times fire power; 0 for an unarmed ship.</summary>
    internal double Power { get; }

    /// <summary>The figure that the game shows for a ship.</summary>
    internal float FightNumber { get; }

    /// <returns>Null without a known hull. Unknown weapons and items are left out.</returns>
    internal static Loadout? FromJson(JsonObject ship)
    {
        Part[] Mounted(string key, int type) =>
            [.. (ship[key] as JsonArray ?? []).Select(node => Part.FromJson(node, type)).OfType<Part>()];

        return Part.FromJson(ship["Hull"], Part.HullType) is { } hull
            ? new Loadout(hull, Mounted("Weapon", Part.WeaponType), Mounted("Item", Part.ItemType))
            : null;
    }

    internal JsonObject ToJson() => new()
    {
        ["Hull"] = Hull.ToJson(),
        ["Weapon"] = Weapons.Select(part => part.ToJson()).ToJsonArray(),
        ["Item"] = Items.Select(part => part.ToJson()).ToJsonArray(),
    };

    /// <summary>
    /// Attack figures say little across kinds (one heavy shot, a salvo, a flame's tick), but the weapons of a quality are
    /// balanced against each other, so each counts as the cannon of its quality and level.
    /// </summary>
    private static Part CannonLike(Part weapon) =>
        weapon with { Id = Part.CommonCannon + (weapon.Quality - 1) * Part.QualityStep };

    private static double ShownAttack(Part weapon) =>
        weapon.Row["Kind"] == "FlamerWeapon" ? weapon.Stat("AP") / weapon.Row.Float("DamageCD") : weapon.Stat("AP");
}
