namespace Brakk.Server;

/// <summary>
/// Fits out ships that a player of one league level could own: unlocked parts, in slots that suit them, within the load.
/// </summary>
internal sealed class Shipyard
{
    private const int BowSlot = 0, TopPartLevel = 22;
    private const double GreenhornWealth = 0.3, HalfFittedShare = 0.6;

    /// <summary>These reach the other ship from the bow only.</summary>
    private static readonly string[] BowKinds = ["AnchorWeapon", "FlamerWeapon", "BounceItem"];

    private readonly Random random;
    private readonly double progress;
    private readonly Part[] hulls, weapons, items;

    public Shipyard(int leagueLevel, Random random)
    {
        this.random = random;
        progress = Levels.Progress(leagueLevel);
        HashSet<int> unlocked = Levels.UnlockedAt(leagueLevel);
        Part[] Stock(int type) =>
            [.. Part.TableOf(type).Rows.Select(row => new Part(row.Number)).Where(p => unlocked.Contains(p.SubId))];
        (hulls, weapons, items) = (Stock(Part.HullType), Stock(Part.WeaponType), Stock(Part.ItemType));
    }

    /// <summary>The load that a hull carries at its level, before any cargo, by the shipped tables.</summary>
    public static int CapacityOf(Part hull) => ShipLoad.Shipped.CapacityOf(hull.Id, hull.Level);

    /// <summary>What the hull could still carry with these parts on it; below 0 when they weigh more than it carries.</summary>
    /// <remarks>The server's own players are made from the shipped tables, and fitted by them.</remarks>
    public static int LoadLeft(Part hull, IEnumerable<Part> mounted) =>
        ShipLoad.Shipped.LeftOn(hull.Id, hull.Level, mounted.Select(part => part.Id));

    /// <param name="isGreenhorn">Sails as a newcomer does: a frail hull, often a single weapon, and no gun aimed.</param>
    public Loadout Build(bool isGreenhorn)
    {
        double wealth = (isGreenhorn ? GreenhornWealth : 0.55) + 0.7 * random.NextDouble();
        Part hull = Choose(isGreenhorn ? [.. hulls.Where(IsFrail)] : hulls, wealth)!;
        HullShape shape = HullShape.Named(hull.Row["PrefabName"]);

        bool halfFitted = isGreenhorn && random.NextDouble() < HalfFittedShare;
        List<Part> mountedWeapons = Mount(weapons, halfFitted ? 1 : shape.WeaponSlots.Count, wealth, hull, []);
        List<Part> mountedItems = Mount(items, shape.ItemSlots.Count, wealth, hull, mountedWeapons);
        Part Aimed(Part weapon) => weapon with { Angle = AngleFor(weapon, isGreenhorn) };
        return new Loadout(hull, [.. mountedWeapons.Select(Aimed)], mountedItems);
    }

    /// <summary>A sturdier hull outlasts a newcomer's guns and then wins the shoving, however poorly it is armed.</summary>
    private static bool IsFrail(Part hull) => hull.Stat("HP") <= new Part(StarterProfile.HullId).Stat("HP");

    private List<Part> Mount(Part[] stock, int slots, double wealth, Part hull, List<Part> aboard)
    {
        var mounted = new List<Part>();
        for (int slot = 0; slot < slots; slot++)
        {
            bool Suits(Part part) =>
                LoadLeft(hull, [.. aboard, .. mounted, part]) >= 0 && (slot == BowSlot || !BowKinds.Contains(part.Row["Kind"]));
            if (Choose([.. stock.Where(Suits)], wealth) is not { } chosen)
                break;
            mounted.Add(chosen with { Slot = slot });
        }

        return mounted;
    }

    private Part? Choose(Part[] stock, double wealth)
    {
        if (stock.Length == 0)
            return null;
        double wanted = 1 + 3 * Math.Pow(progress, 0.7) * wealth + (random.NextDouble() - 0.5) * 1.3;
        int quality = stock.MinBy(part => Math.Abs(part.Quality - wanted))!.Quality;
        Part[] ofQuality = [.. stock.Where(part => part.Quality == quality)];
        Part chosen = ofQuality[random.Next(ofQuality.Length)];
        double upgrades = progress * TopPartLevel * wealth * (0.7 + 0.3 * random.NextDouble());
        int level = (int)(1 + upgrades + random.NextDouble() * wealth * 1.5);
        return chosen with { Level = Math.Min(level, chosen.MaxLevel) };
    }

    /// <summary>Most of a fight is at close quarters, where a low arc hits and a high one passes over the deck.</summary>
    private int AngleFor(Part weapon, bool isGreenhorn) => weapon.Row["Kind"] switch
    {
        "FlamerWeapon" or "RailWeapon" or "AnchorWeapon" => 0,
        _ when isGreenhorn => Part.DefaultAngle + random.Next(-5, 16),
        "RocketWeapon" => random.Next(25, 41),
        "ForceCannonWeapon" => random.Next(5, 12),
        _ => weapon.Slot == BowSlot ? random.Next(12, 23) : random.Next(8, 17),
    };
}
