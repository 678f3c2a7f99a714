/*
 * Turns a tap into a purchase, with the steps chosen by the card's currency and kind of goods.
 * Purchases with money go to the payment service, directly or through a confirmation, and deliver
 * only when PayCallBack hears of success. Purchases with gems are settled at once: TakeGems checks
 * and charges, and the goods follow only if it returns true. The row, chest and price come from
 * the card's last Init.
 */
namespace Brakk.Game;

// What a tap on the card's button does.
public sealed partial class ShopItem
{
    public void OnClick()
    {
        // A pair that isn't listed does nothing. Where the purchase stands before its event, it
        // has only asked for payment by then, so the event still records a click and not a sale.
        Action[] steps = (costType, getType) switch
        {
            (Price.InMoney, GoodsKind.Gem) => [EventBuyGem, CNYBuyGem],
            (Price.InMoney, GoodsKind.Benefit) => [CNYBuyBenefit, EventBuyBenifit],
            (Price.InMoney, GoodsKind.Gift) => [CNYBuyGift, EventBuyGift],
            (Price.InGems, GoodsKind.Gold) => [EventClick, GemBuyGold],
            (Price.InGems, GoodsKind.Skill) => [EventClick, GemBuySkill],
            (Price.InGems, GoodsKind.Chest) => [EventClick, GemBuyChest],
            _ => [],
        };
        foreach (Action step in steps)
            step();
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
        // The row's bonus comes on top of its base amount. Saving and sending wait until here
        // because TakeGems does neither, so the charge and the gold go out together.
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
        // The price is read again at the tap, so that the check, the charge and the event all use
        // the present figure and not the one from Init.
        price = ChestData.Instance.GetPriceGem(chestType);
        if (!TakeGems())
            return;
        BuyChestCallBack();
        EventNetClient.Instance.SendEvent("GemBuyChest", "index", $"{itemIndex}", "price", Price.Plain(price));
    }

    private void BuyChestCallBack() => Prize.Award([Prize.Chest(chestType)]);

    private void BuyWithMoney(string moreDesc)
    {
        int payIndex = Shop.GetPayIndex(itemIndex);
        // Both ways end in PayCallBack; the confirmation only adds a step, and is the only one to
        // show the extra description.
        if (BuildSetting.Instance.IsShowShopSecondSure)
            ShopSecondSurePanel.Ask(payIndex, PayCallBack, moreDesc);
        else
            PayBuildPayManage.Instance.Pay(payIndex, PayCallBack);
    }

    /// <summary>Charges the price, or else tells the player that they are short.</summary>
    private bool TakeGems()
    {
        // A price equal to the gems in hand passes: 500 of 500 leaves 0. Nothing is charged on the
        // way out with false, so callers must stop there.
        if (price > PlayerData.Instance.Gem)
        {
            EventNotEnoughGem();
            Log.Info("Not Enough gem");
            GoldGemTipsPanel.ShowShortOf(GoldGemTipsPanel.TipsType.Gem);
            return false;
        }
        EventBuySuccess();
        PlayerData.Instance.Gem -= (int)price;
        return true;
    }
}
