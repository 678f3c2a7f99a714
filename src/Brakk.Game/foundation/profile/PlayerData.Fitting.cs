using Brakk.Content;

namespace Brakk.Game;

// A ship that the server would not store blocks every later save of the profile, so each ship is brought within its rules.
public sealed partial class PlayerData
{
    private static readonly BrakkType[] Mountable = [BrakkType.Weapon, BrakkType.Item];

    /// <summary>
    /// Moves to the pool what no ship can carry: a part off the slots of its hull, or on a slot that another part holds, and,
    /// while a ship weighs more than its hull carries by the tables in force, its heaviest parts. Ships stored by an earlier
    /// build, or weighed anew by other tables, come out as the server stores them. Nothing uploads.
    /// </summary>
    /// <returns>Whether a part was moved.</returns>
    public bool PoolWhatShipsCannotCarry()
    {
        bool moved = false;
        for (int index = 1; index <= ShipCount; index++)
        {
            foreach (BrakkType type in Mountable)
                moved |= PoolOffSlots(index, type);
            moved |= PoolOverload(index);
        }

        return moved;
    }

    private bool PoolOffSlots(int index, BrakkType type)
    {
        int slots = 0;
        if (GetConfigureHull(index) is { } hull)
        {
            if (ShippedParts.Find(hull.id) is not { } row)
                return false;
            HullShape shape = HullShape.Named(row["PrefabName"]);
            slots = (type == BrakkType.Weapon ? shape.WeaponSlots : shape.ItemSlots).Count;
        }

        var taken = new HashSet<int>();
        BrakkObjParam[] off =
        [
            .. (GetBrakkConfigureByType(type, index) ?? [])
                .Where(part => part.hullPointIndex < 0 || part.hullPointIndex >= slots || !taken.Add(part.hullPointIndex)),
        ];
        Pool(index, type, off);
        return off.Length > 0;
    }

    private bool PoolOverload(int index)
    {
        ShipLoad rule = LoadRule.Current;
        if (GetConfigureHull(index) is not { } hull || !rule.Knows(hull.id))
            return false;
        (BrakkType Type, BrakkObjParam Part)[] aboard =
        [
            .. Mountable.SelectMany(type => (GetBrakkConfigureByType(type, index) ?? []).Select(part => (type, part)))
                .Where(entry => rule.Knows(entry.part.id)),
        ];
        IReadOnlyList<int> overload =
            ShipLoad.Overload(rule.CapacityOf(hull.id, hull.lv), [.. aboard.Select(entry => rule.WeightOf(entry.Part.id))]);
        foreach (int taken in overload)
            Pool(index, aboard[taken].Type, [aboard[taken].Part]);
        return overload.Count > 0;
    }

    private void Pool(int index, BrakkType type, BrakkObjParam[] parts)
    {
        if (parts.Length == 0)
            return;
        SetBrakkConfigurObjByType(type, GetBrakkConfigureByType(type, index)!.Except(parts), index);
        foreach (BrakkObjParam part in parts)
        {
            (part.hullPointIndex, part.objRotate) = (BrakkObjParam.NotMounted, BrakkObjParam.DefaultRotation);
            AddBrakkObjToPool(type, part);
        }
    }
}
