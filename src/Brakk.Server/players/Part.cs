namespace Brakk.Server;

/// <summary>A hull, weapon or item. The digits of its id are type, quality, two of subtype and two of variant.</summary>
public sealed record Part(int Id, int Level = 1, int Slot = Part.Unmounted, int Angle = Part.DefaultAngle)
{
    internal const int Unmounted = -1, DefaultAngle = 30;
    internal const int HullType = ShippedParts.HullType, WeaponType = ShippedParts.WeaponType, ItemType = ShippedParts.ItemType;
    internal const int CommonCannon = 210101, QualityStep = 10_000;

    private static readonly double[] LinkBase = [0, 0.3, 0.6, 1.2], LinkPerLevel = [0, 0.05, 0.1, 0.2];

    internal int Type => Id / 100_000;

    internal int Quality => Id / QualityStep % 10;

    internal int SubId => Id / 100 * 100;

    internal int MaxLevel => 5 + 5 * Quality;

    internal TableRow Row => TableOf(Type)[Id];

    internal int LoadCost => ShipLoad.Shipped.WeightOf(Id).Cost;

    internal static TableSource TableOf(int type) => ShippedParts.Of(type);

    /// <returns>Null unless the node is a part of that type which the tables know.</returns>
    internal static Part? FromJson(JsonNode? node, int type)
    {
        if (node is not JsonObject json || json["id"].AsInt() is not int id || TableOf(type).Find(id) == null)
            return null;
        int slot = json["hullPointIndex"].AsInt() ?? Unmounted, angle = json["objRotate"].AsInt() ?? DefaultAngle;
        var part = new Part(id, Slot: slot, Angle: angle);
        return part with { Level = Math.Clamp(json["lv"].AsInt() ?? 1, 1, part.MaxLevel) };
    }

    /// <summary>"HP" or "AP" at this part's level.</summary>
    internal int Stat(string column) => Row.Int(column) + Row.Int(column + "add") * (Level - 1);

    /// <summary>The share by which this part strengthens another of the same ship.</summary>
    internal double BonusFor(Part other) =>
        Row.Int("AdditionSubId") == other.SubId ? LinkBase[Quality - 1] + LinkPerLevel[Quality - 1] * (Level - 1) : 0;

    internal JsonObject ToJson()
    {
        var json = new JsonObject { ["id"] = Id };
        if (Level != 1)
            json["lv"] = Level;
        if (Slot != Unmounted)
            json["hullPointIndex"] = Slot;
        if (Angle != DefaultAngle)
            json["objRotate"] = Angle;
        return json;
    }
}
