using System.Globalization;

namespace Brakk.Game;

/// <summary>The price points, by pay index. A <see cref="PayType"/> overload reads the row of the enum's own value.</summary>
public sealed class PayData : ICSVData<PayData>
{
    public const int NewPlayerGiftIndex = 12, MonthCardIndex = 15;

    public PayData() => InitData("PayData");

    public string GetIOSPayCode(int id) => GetProperty("IOSPayCode", id);

    public int GetPayCode(int id) => GetRequiredInt("PayCode", id);

    /// <summary>The product's name in orders, the same in every language.</summary>
    public string GetDesc(int id) => GetProperty("Desc", id);

    public string GetDesc(PayType type) => GetDesc((int)type);

    /// <summary>The name that the player reads, in their language.</summary>
    public string GetTitle(int id) => GetProperty("Title", id);

    public float GetCost(int id) => GetRequiredFloat("Cost", id);

    public float GetCost(PayType type) => GetCost((int)type);

    public string GetCostStr(int id) => GetProperty("Cost", id);

    public string GetDetailDesc(int id) => GetProperty("DetailDesc", id);

    public string GetIconSpritName(int id) => GetProperty("SpriteName", id);

    public PayType GetPayType(int id) => Enum.Parse<PayType>(GetProperty("PayType", id));

    public PayType GetPayType(PayType type) => GetPayType((int)type);

    public string GetPayBtName(int id) => GetProperty("BuyBtName", id);

    public string GetPayBtName(PayType type) => GetPayBtName((int)type);

    /// <summary>The price point of a product; 0 when there is none.</summary>
    public int GetIdByDesc(string productName) =>
        GetIDList().Select(id => int.Parse(id, CultureInfo.InvariantCulture)).FirstOrDefault(id => GetDesc(id) == productName);
}
