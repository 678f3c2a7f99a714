namespace Brakk.Game;

// What a tap on the card's button does.
public sealed partial class ShopItem
{
    /// <summary>The analytics event of each catalogue row, from row 1 on.</summary>
    private static IReadOnlyList<EventType> RowEvents { get; } =
    [
        EventType.Golden_Benifit, EventType.Big_Benifit, EventType.Epic_Benifit, EventType.Legendary_Benifit,
        EventType.YuLei_Gift, EventType.HaiLongPao_Gift, EventType.HaiLongYan_Gift, EventType.HaiLongChuan_Gift,
        EventType.Buy_Gold_1000, EventType.Buy_Gold_10000, EventType.Buy_Gold_100000,
        EventType.Buy_Skill_10, EventType.Buy_Skill_100, EventType.Buy_Skill_1000,
        EventType.Buy_Jewel_80, EventType.Buy_Jewel_500, EventType.Buy_Jewel_2500, EventType.Buy_Jewel_14000,
    ];

    private EventType? RowEvent => itemIndex <= RowEvents.Count ? RowEvents[itemIndex - 1] : null;

    private EventType? ChestEvent => chestType switch
    {
        ChestType.Steel => EventType.Buy_Chest_Steel,
        ChestType.Silver => EventType.Buy_Chest_Sliver,
        ChestType.Golden => EventType.Buy_Chest_Golden,
        ChestType.Giant => EventType.Buy_Chest_Giant,
        ChestType.Epic => EventType.Buy_Chest_Epic,
        ChestType.Legendary => EventType.Buy_Chest_Legendary,
        _ => null,
    };

    public void OnClick()
    {
        Action? buy = (costType, getType) switch
        {
            (Price.InMoney, GoodsKind.Gem) => CNYBuyGem,
            (Price.InMoney, GoodsKind.Benefit) => CNYBuyBenefit,
            (Price.InMoney, GoodsKind.Gift) => CNYBuyGift,
            (Price.InGems, GoodsKind.Gold) => GemBuyGold,
            (Price.InGems, GoodsKind.Skill) => GemBuySkill,
            (Price.InGems, GoodsKind.Chest) => GemBuyChest,
            _ => null,
        };
        if (buy is null)
            return;
        Report("click");
        buy();
    }

    public void CNYBuyGem() => BuyWithMoney("");

    public void CNYBuyBenefit() => BuyWithMoney($"({ChestData.Instance.GetDesc(chestType)})");

    public void CNYBuyGift() => BuyWithMoney("");

    public void PayCallBack(string result)
    {
        if (result == PayBuildPayManage.Success)
            ProductDelivery.Deliver(Shop.GetPayIndex(itemIndex), Checkout.Shop);
    }

    public void GemBuyGold()
    {
        if (!TakeGems())
            return;
        PlayerData.Instance.AddGold(Shop.GetGold(itemIndex) + Shop.GetAddNum(itemIndex));
        PlayerData.Instance.SaveData();
        PlayerDataNetClient.Instance.SetPlayerInfo();
    }

    public void GemBuySkill()
    {
        if (!TakeGems())
            return;
        int pieces = Shop.GetSkill(itemIndex) + Shop.GetAddNum(itemIndex);
        Prize.Award([Prize.Rewards(PropertyTool.Instance.GetRandomMultiSkill(pieces, PlayerData.Instance.GameLevel))]);
    }

    public void GemBuyChest()
    {
        price = ChestData.Instance.GetPriceGem(chestType);
        if (!TakeGems())
            return;
        Prize.Award([Prize.Chest(chestType)]);
        EventNetClient.Instance.SendEvent("GemBuyChest", "index", $"{itemIndex}", "price", Price.Plain(price));
    }

    private void BuyWithMoney(string moreDesc)
    {
        int payIndex = Shop.GetPayIndex(itemIndex);
        if (BuildSetting.Instance.IsShowShopSecondSure)
            ShopSecondSurePanel.Ask(payIndex, PayCallBack, moreDesc);
        else
            PayBuildPayManage.Instance.Pay(payIndex, PayCallBack);
    }

    /// <summary>Charges the price, or else tells the player that they are short.</summary>
    private bool TakeGems()
    {
        if (price > PlayerData.Instance.Gem)
        {
            Report("NotEnoughGem");
            Log.Info("Not Enough gem");
            GoldGemTipsPanel.ShowShortOf(GoldGemTipsPanel.TipsType.Gem);
            return false;
        }
        Report("Success");
        PlayerData.Instance.Gem -= (int)price;
        return true;
    }

    private void Report(string state)
    {
        if ((itemIndex == 0 ? ChestEvent : RowEvent) is { } type)
            CollectInfoEvent.SendEvent(type, "state", state);
    }
}
