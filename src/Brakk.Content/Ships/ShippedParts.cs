namespace Brakk.Content;

/// <summary>The shipped tables of hulls, weapons and items. The first digit of a part's id is its type: 1, 2 or 3.</summary>
public static class ShippedParts
{
    public const int HullType = 1, WeaponType = 2, ItemType = 3;

    public static TableSource Of(int type) =>
        TableSource.Load(type switch { HullType => "HullData", WeaponType => "WeaponData", _ => "ItemData" });

    /// <summary>The row of a part; null for an id that no table of its type knows.</summary>
    public static TableRow? Find(int id) => id / 100_000 is >= HullType and <= ItemType ? Of(id / 100_000).Find(id) : null;
}
