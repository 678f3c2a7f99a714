namespace Brakk.Game;

/// <summary>The chest types. Gold and price follow the player's game level; all else stands in the type's level-1 row.</summary>
public sealed class ChestData : ICSVData<ChestData>
{
    public ChestData() => InitData("ChestData");

    public string GetOrigId(ChestType type) => ChestRows.Id(type, 1);

    public string GetId(ChestType type) => ChestRows.Id(type, PlayerData.Instance.GameLevel);

    public string GetChestName(ChestType type) => GetProperty("Name", GetOrigId(type));

    /// <summary>The minutes that this player waits for the chest.</summary>
    public int GetOpenTime(ChestType type)
    {
        int minutes = GetRequiredInt("OpenTime", GetOrigId(type));
        bool hasMonthCard = PlayerData.Instance.playerData.ShopGiftData is { IsBuyMonthCard: true };
        return hasMonthCard ? Math.Max(minutes - IosMonthCardPanel.reduceWaitTime, 1) : minutes;
    }

    public int GetDropObjNum(ChestType type) => GetRequiredInt("DropObjNum", GetOrigId(type));

    public int GetSkillDropNum(ChestType type) => GetRequiredInt("SkillDropNum", GetOrigId(type));

    public int GetGoldDropNum(ChestType type) => GetRequiredInt("GoldDropNum", GetId(type));

    /// <summary>The guaranteed quality; only a chest whose <see cref="GetAtLeaseBrakkNum"/> is not 0 has one.</summary>
    public BrakkObjQuality GetAtLeaseBrakkQuality(ChestType type) =>
        Enum.Parse<BrakkObjQuality>(GetProperty("AtLeaseBrakkQuality", GetOrigId(type)));

    public int GetAtLeaseBrakkNum(ChestType type) => GetPropertyToInt("AtLeaseBrakkNum", GetOrigId(type));

    public int GetPriceGem(ChestType type) => GetPropertyToInt("PriceGem", GetId(type));

    public string GetDesc(ChestType type) => GetProperty("Desc", GetOrigId(type));

    /// <summary>The chest is drawn from this name followed by "_body" and "_head".</summary>
    public string GetSpriteName(ChestType type) => GetProperty("SpriteName", GetOrigId(type));

    public string GetShopSpriteName(ChestType type) => GetProperty("ShopSpriteName", GetOrigId(type));
}
