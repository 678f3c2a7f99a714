namespace Brakk.Game;

/// <summary>The one place where a real-money product turns into goods, for the screens and for recovery alike.</summary>
public static class ProductDelivery
{
    public const int FirstPayPartId = 240901;
    public const int NewPlayerGold = 1200, NewPlayerGems = 50;

    private static ShopData Shop => ShopData.Instance;

    private static ShopGiftJsonDataParam Record => PlayerData.Instance.playerData.ShopGiftData;

    public static void Deliver(int payIndex, Checkout checkout) => Deliver(PayData.Instance.GetDesc(payIndex), checkout);

    /// <summary>Credits all of the product at once, settles one payment of it in the ledger, and shows what it gave.</summary>
    public static void Deliver(string productName, Checkout checkout)
    {
        int payIndex = PayData.Instance.GetIdByDesc(productName);
        List<Prize> prizes = payIndex switch
        {
            PayData.NewPlayerGiftIndex => [NewPlayerGift()],
            PayData.MonthCardIndex => [MonthCard.Purchase()],
            _ => FromCatalogue(Shop.GetIdByNameZH(productName), checkout),
        };
        if (prizes.Count == 0)
            Log.Warning($"The shop has no product \"{productName}\"");
        if (payIndex > 0)
            PlayerData.Instance.MarkAlreadBuyPayIndex(payIndex);

        // The first mail waits for the save: a card that had to be delivered again would mail it again.
        Action? onStored = payIndex == PayData.MonthCardIndex && !Record.IsBuyMonthCard ? MonthCard.SendFirstMail : null;
        Prize.Award(prizes, () => PayBuildPayManage.Instance.SaveCredited(productName, onStored));
    }

    /// <summary>
    /// What follows once the server holds a product's goods, when the reply to their save was lost: a new month card's first
    /// mail, unless it has gone already.
    /// </summary>
    public static void AfterStored(string productName, PlayerDataParam stored)
    {
        if (PayData.Instance.GetIdByDesc(productName) == PayData.MonthCardIndex
            && stored.ShopGiftData is { IsBuyMonthCard: true, MonthCardRewardTimes: 0 })
            MonthCard.SendFirstMail();
    }

    private static Prize NewPlayerGift()
    {
        Record.isBuyNewPlayerGift = true;
        return Prize.Rewards(new RewardStruct(RewardType.Gold, NewPlayerGold), new RewardStruct(RewardType.Gem, NewPlayerGems));
    }

    private static List<Prize> FromCatalogue(int row, Checkout checkout) => Shop.GetGetType(row) switch
    {
        GoodsKind.Gem => [GemPack(row, checkout), .. BonusPrize(checkout)],
        GoodsKind.Benefit => [BenefitChest(row, checkout), BenefitRewards(row), .. BonusPrize(checkout)],
        GoodsKind.Gift =>
        [
            Prize.Parts([Shop.GetBrakkId(row), .. TakeFirstPayBonus(checkout)]),
            Prize.Rewards(new RewardStruct(RewardType.Gem, Shop.GetGem(row))),
        ],
        _ => [],
    };

    /// <summary>In the shop the counter shows the gems arriving, so they need no pop-up.</summary>
    private static Prize GemPack(int row, Checkout checkout)
    {
        Prize gems = Prize.Rewards(new RewardStruct(RewardType.Gem, Shop.GetGem(row) + Shop.GetAddNum(row)));
        return checkout == Checkout.Shop ? gems.Unseen : gems;
    }

    /// <summary>A pack's chest gives its ship parts only, unless it comes late: then it keeps its own gold and pages.</summary>
    private static Prize BenefitChest(int row, Checkout checkout)
    {
        var roll = ChestRoll.Roll(Shop.GetChestType(row), PlayerData.Instance.MaxScoreLevel);
        return Prize.Chest(checkout == Checkout.Recovery ? roll : roll with { Gold = 0, SkillPieces = 0 });
    }

    private static Prize BenefitRewards(int row) => Prize.Rewards(
        new RewardStruct(RewardType.Gold, Shop.GetGold(row)),
        new RewardStruct(RewardType.Parts, Shop.GetPart(row)),
        new RewardStruct(RewardType.Gem, Shop.GetGem(row)));

    private static IEnumerable<Prize> BonusPrize(Checkout checkout) => TakeFirstPayBonus(checkout).Select(id => Prize.Parts(id));

    private static int[] TakeFirstPayBonus(Checkout checkout)
    {
        if (checkout == Checkout.Offer || !BuildSetting.Instance.IsShowFirstPayActivity || Record.isShopFirstPay)
            return [];
        Record.isShopFirstPay = true;
        return [FirstPayPartId];
    }
}
