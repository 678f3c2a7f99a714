namespace Brakk.Game;

/// <summary>The shop's catalogue, numbered from 1. It answers from whichever price list the build uses.</summary>
public sealed class ShopData : ICSVData<ShopData>
{
    private readonly ShopIOSData ios = ShopIOSData.Instance;

    public ShopData() => InitData("ShopData");

    private static bool UsesIosList => BuildSetting.Instance.PayCodeVersion == PayCodeVersionEnum.IOS;

    public override int GetDataRow() => UsesIosList ? ios.GetDataRow() : base.GetDataRow();

    public override List<string> GetIDList() => UsesIosList ? ios.GetIDList() : base.GetIDList();

    public override string GetProperty(string name, int id) =>
        UsesIosList ? ios.GetProperty(name, id) : base.GetProperty(name, id);

    public override string GetProperty(string name, string id) =>
        UsesIosList ? ios.GetProperty(name, id) : base.GetProperty(name, id);

    /// <summary>For real-money goods this is also the product name by which an order is credited.</summary>
    public string GetName(int id) => GetProperty("NameZH", id);

    /// <summary>The name that the player reads, in their language.</summary>
    public string GetTitle(int id) => GetProperty("Title", id);

    public float GetPrice(int id) => GetPropertyToFloat("Price", id);

    public string GetPriceStr(int id) => GetProperty("Price", id);

    public string GetOriginPriceDesc(int id) => GetProperty("OriginPriceDesc", id);

    /// <summary>"CNY" or "Gem".</summary>
    public string GetCostType(int id) => GetProperty("CostType", id);

    /// <summary>"Gem", "Gold", "Skill", "Chest", "Benefit", "Gift" or "Map".</summary>
    public string GetGetType(int id) => GetProperty("GetType", id);

    public int GetGold(int id) => GetPropertyToInt("Gold", id);

    public int GetSkill(int id) => GetPropertyToInt("Skill", id);

    public int GetPart(int id) => GetPropertyToInt("Part", id);

    public int GetGem(int id) => GetPropertyToInt("Gem", id);

    public string GetSpriteName(int id) => GetProperty("SpriteName", id);

    public string GetDesc(int id) => GetProperty("Desc", id);

    public int GetPayIndex(int id) => GetPropertyToInt("PayIndex", id);

    public string GetBuyBtnSpriteName(int id) => GetProperty("BuyBtnSpriteName", id);

    public ChestType GetChestType(int id) => Enum.Parse<ChestType>(GetProperty("Chest", id));

    public BrakkType GetBrakkType(int id) => Enum.Parse<BrakkType>(GetProperty("BrakkType", id));

    /// <summary>One of the row's parts, drawn anew at each call.</summary>
    public int GetBrakkId(int id) => Rng.Game.Pick(GetIntList("BrakkId", id));

    public string GetShortDesc(int id) => GetProperty("ShortDesc", id);

    /// <summary>The bonus on top of the row's gems, gold or skill pieces.</summary>
    public int GetAddNum(int id) => GetPropertyToInt("Add", id);

    /// <summary>The first row with the name; 0 when there is none.</summary>
    public int GetIdByNameZH(string name) => Enumerable.Range(1, GetDataRow()).FirstOrDefault(id => GetName(id) == name);
}
