/*
 * Reduces a ship to one number by multiplying its total hit points by its total attack. The
 * overload for a configuration takes each part's value at its level, scales it by the links that
 * other parts hold to it, sums the two totals and hands them to the overload for plain numbers.
 */
namespace Brakk.Game;

/// <summary>The fight number: one figure for a ship's strength.</summary>
public sealed partial class PropertyTool
{
    private const float FightNumPerHitPoint = 0.0001f;

    private static ReadOnlySpan<int> FlameThrowerSubIds => [210400, 220400, 230400, 240400, 241000];

    /// <summary>
    /// Both factors count as at least 1, so a ship without weapons still scores by its hit points:
    /// 1000 and 200 give 20.
    /// </summary>
    public float GetFightNum(int hp, int ap) => Math.Max(hp, 1) * FightNumPerHitPoint * Math.Max(ap, 1);

    /// <summary>The fight number of a ship, which must have a hull, with its link bonuses.</summary>
    public float GetFightNum(BrakkConfigureParam configure)
    {
        var hull = configure.Hull ?? throw new ArgumentException("The ship has no hull.", nameof(configure));
        List<BrakkObjParam> weapons = configure.Weapon ?? [];
        List<BrakkObjParam> items = configure.Item ?? [];

        // Hit points are cut to whole numbers part by part, while attack is rounded to the
        // nearest. Items take no bonus from other items, nor weapons from other weapons.
        int hp = (int)(LinkFactor(hull, [.. items, .. weapons]) * HullHp(hull));
        hp += items.Sum(item => (int)(LinkFactor(item, [.. weapons, hull]) * ItemHp(item)));
        int ap = weapons.Sum(weapon => Nearest(LinkFactor(weapon, [hull, .. items]) * WeaponAp(weapon)));
        return GetFightNum(hp, ap);
    }

    private int HullHp(BrakkObjParam hull) =>
        GetLvHp(HullData.Instance.GetHP(hull.id), HullData.Instance.GetHPadd(hull.id), hull.lv);

    private int ItemHp(BrakkObjParam item) =>
        GetLvHp(ItemData.Instance.GetHP(item.id), ItemData.Instance.GetHPadd(item.id), item.lv);

    /// <summary>A flame burns without pause, so it counts by its damage a second.</summary>
    private int WeaponAp(BrakkObjParam weapon)
    {
        var table = WeaponData.Instance;
        int ap = GetLvAp(table.GetAP(weapon.id), table.GetAPadd(weapon.id), weapon.lv);
        bool isFlame = FlameThrowerSubIds.Contains(BrakkIDTool.GetBrakkSubId(weapon.id));
        return isFlame ? Nearest(ap / table.GetDamageCD(weapon.id)) : ap;
    }

    private float LinkFactor(BrakkObjParam part, ReadOnlySpan<BrakkObjParam> others)
    {
        // Bonuses add up rather than multiply: two links of quality 2 at level 3 give 40% each, so
        // the factor is 1.8.
        float factor = 1;
        foreach (var other in others)
        {
            int link = PartTables.Of(other.id)?.GetAdditionSubId(other.id) ?? 0;
            if (link != 0 && link == BrakkIDTool.GetBrakkSubId(part.id))
                factor += GetAdditionByQuality(BrakkIDTool.GetBrakkQuality(other.id), other.lv);
        }

        return factor;
    }
}
