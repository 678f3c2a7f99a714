using Brakk.Content;

namespace Brakk.Game;

/// <summary>The hull of a ship: it owns the slots and the components in them, and works out the ship's totals.</summary>
public sealed partial class BrakkHull : BrakkObj
{
    /// <summary>The workshop's ship (1 to 3) that the hull is mounted in; 0 for none.</summary>
    public int configureIndex;

    public int energy;
    public int hp;
    public int hpStart;
    public int hpAdd;

    /// <summary>The load capacity, with the bonuses of level and cargo.</summary>
    public int sp;

    public int spAddition;
    public int spItemAddition;

    /// <summary>The load in use.</summary>
    public int allCostSp;

    public Dictionary<BrakkType, BrakkComponent?[]> brakkComponentListDict = [];
    public ItemBase?[] itemList = [];
    public WeaponBase?[] weaponList = [];
    public Dictionary<BrakkType, List<ComponentPoint>> brakkComponentPointListDict = [];
    public List<ComponentPoint> itemPointList = [];
    public List<ComponentPoint> weaponPointList = [];

    /// <summary>The pennants, each named after its own picture.</summary>
    public List<Sprite> flags = [];

    public override string brakkObjShortDesc => HullData.Instance.GetShortDesc(id);

    public override int LoadFigure => sp;

    public int WeaponCount => Weapons.Count();

    public IEnumerable<ItemBase> Items => itemList.OfType<ItemBase>();

    public IEnumerable<WeaponBase> Weapons => weaponList.OfType<WeaponBase>();

    /// <summary>The items, then the weapons, each in slot order.</summary>
    private IEnumerable<BrakkComponent> Mounted => Items.Concat<BrakkComponent>(Weapons);

    private IEnumerable<ComponentPoint> Markers => itemPointList.Concat(weaponPointList);

    public override void Init(BrakkObjParam param, bool isconfigure)
    {
        base.Init(param, isconfigure);
        HullData table = HullData.Instance;
        additionSubId = table.GetAdditionSubId(id);
        energy = table.GetEnergy(id);
        brakkObjName = table.GetBrakkObjName(id);
        brakkObjDesc = table.GetDesc(id);
        hpStart = table.GetHP(id);
        hpAdd = table.GetHPadd(id);
        mass = table.GetMass(id);
        spItemAddition = allCostSp = 0;
        ApplyLevel();

        itemList = new ItemBase?[itemPointList.Count];
        weaponList = new WeaponBase?[weaponPointList.Count];
        brakkComponentListDict = new() { [BrakkType.Item] = itemList, [BrakkType.Weapon] = weaponList };
        brakkComponentPointListDict = new() { [BrakkType.Item] = itemPointList, [BrakkType.Weapon] = weaponPointList };
        foreach (ComponentPoint marker in Markers)
            marker.Init();
    }

    public override bool UpgradeLV()
    {
        if (!base.UpgradeLV())
            return false;
        ApplyLevel();
        return true;
    }

    /// <summary>The hit points of hull and items with their link bonuses. Only a bonus to the hull sets the flag.</summary>
    public int GetAllHP(out bool hasAddition)
    {
        // The order of a single-precision sum shows once it is cut: the first item, the weapons, the other items.
        float factor = Boost(this, [.. Items.Take(1), .. Weapons, .. Items.Skip(1)]);
        hasAddition = factor != 1;
        return (int)(factor * hp) + Items.Sum(item => (int)(Boost(item, [.. Weapons, this]) * item.hp));
    }

    /// <summary>The weapons' attack with their link bonuses, each of which is stored in its weapon for the fight.</summary>
    public int GetAllAP(out bool hasAddition)
    {
        hasAddition = false;
        int total = 0;
        foreach (WeaponBase weapon in Weapons)
        {
            weapon.ApAdditionPercent = Boost(weapon, [this, .. Items]);
            hasAddition |= weapon.ApAdditionPercent != 1;
            total += (int)MathF.Round(weapon.ApAdditionPercent * weapon.showApValue);
        }

        return total;
    }

    public int GetAllAP() => GetAllAP(out _);

    public int GetAllMass() => mass + Mounted.Sum(component => component.mass);

    public int GetAllEnergy() => energy;

    public bool HasWeapon(int brakksubId) => Weapons.Any(weapon => BrakkIDTool.GetBrakkSubId(weapon.id) == brakksubId);

    private static float Boost(BrakkObj part, IEnumerable<BrakkObj> givers) =>
        givers.Aggregate(1f, (factor, giver) => factor + giver.GetAdditionPercent(part.id));

    private void ApplyLevel()
    {
        hp = PropertyTool.Instance.GetLvHp(hpStart, hpAdd, lv);
        ShipLoad rule = LoadRule.Current;
        spAddition = rule.LevelStepOf(id, lv);
        sp = rule.CapacityOf(id, lv) + spItemAddition;
    }
}
