using System.Text.Json.Serialization;

namespace Brakk.Game;

/// <summary>The shop section of the profile: what the player has bought and claimed.</summary>
public sealed class ShopGiftJsonDataParam
{
    public bool isShopFirstPay;
    public bool isBuyNewPlayerGift;

    /// <summary>The price points bought with real money, each once.</summary>
    public List<int> AlreadyBuyPayIndexList = [];

    /// <summary>The free-gift slots; they come from the game server.</summary>
    public List<ShopGiftJsonDataItemParam>? ShopGiftJsonData;

    public bool IsBuyMonthCard;
    public int MonthCardRewardTimes;
    public long MonthCardBuyTimeStamp;

    /// <summary>The keys of the latest payments whose goods this profile holds, oldest first; null in an earlier profile.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public List<string>? deliveredPaymentKeys;
}
