/*
 * Checks the shop by dragging and tapping its pages: turning, prices, purchases for gems, free
 * gifts with their countdowns, and reminders while the game is minimised. Tests open a page by its
 * name, act on the cards that are visible there, and compare the player's wealth before and after.
 * Settings and tables are changed before the screen or card that reads them is built again. The
 * last test needs no screen and compares the product table with the price table.
 */
namespace Brakk.Tests;

public sealed class ShopScreenTests
{
    /// <summary>
    /// A drag between these points covers 700, enough to turn a page. From Right to Left goes
    /// forward and from Left to Right goes back.
    /// </summary>
    private static readonly Vector2 Left = new(-300, 170), Right = new(400, 170);

    /// <summary>
    /// The scroll position in pages of 1280. It is fractional while a page is still moving, so the
    /// tests wait or allow a tolerance.
    /// </summary>
    private static float Page => ShopPanel.Instance!.scrollArea.Offset / 1280;

    [Fact]
    public void SwipesTurnEveryPageAndStopAtBothEnds()
    {
        using var game = TestGame.InLobby();
        game.OpenShop("FreeGift");
        float Swipe(Vector2 from, Vector2 to)
        {
            game.Drag(from, to);
            game.Run(0.3f);
            return MathF.Round(Page, 2);
        }

        Assert.Equal(0, Swipe(Left, Right));
        // The swipes run one after another as the sequence is read. The seventh meets the last
        // page, 6, and stays there.
        Assert.Equal([1, 2, 3, 4, 5, 6, 6], Enumerable.Range(0, 7).Select(_ => Swipe(Right, Left)));
        // A drag of only 60 springs back to the same page.
        Assert.Equal(6, Swipe(Left, Left + new Vector2(60, 0)));
        Assert.Equal(5, Swipe(Left, Right));
        // The lit mark's place among the marks must equal the page number.
        Assert.Equal(5, ShopPanel.Instance!.tipsSprite.FindIndex(mark => mark.Name == "shop_select_light"));
    }

    [Fact]
    public void TheOtherPriceListDropsTwoPagesAndTheHostMayHideDearGoods()
    {
        using var game = TestGame.InLobby();
        BuildSetting.Instance.PayCodeVersion = PayCodeVersionEnum.IOS;
        BuildSetting.Instance.Is30PayVisiable = false;
        // The shop takes up the new settings when the lobby is entered again.
        game.ReenterLobby();

        game.OpenShop("Gem");

        // Gems are on page 4 here and on page 6 with the usual list. Hiding the dear goods leaves
        // cards 15 and 16 of the four from 15 to 18.
        Assert.Equal(4, Page, 0.01f);
        Assert.Equal([15, 16], game.Visible<ShopItem>().OrderBy(card => card.Owner.X).Select(card => card.itemIndex));
        Assert.Equal([3, 3, 2], ShopPanel.Instance!.itemPartList.Select(page => page.shopItemList.Count));
    }

    [Fact]
    public void APageTurnsItsListRoundInPlaceAndShowsItLeftToRight()
    {
        using var game = TestGame.InLobby();
        var page = ResourcesManager.Instance.LoadUIItem(nameof(ShopItemPart))!.Require<ShopItemPart>();
        List<int> ids = [1, 2, 3];

        // Init reverses the very list that it is given, so a caller that needs the order
        // afterwards has to pass a copy.
        page.Init(ids);

        Assert.Equal([3, 2, 1], ids);
        Assert.Equal([1, 2, 3], page.shopItemList.OrderBy(card => card.Owner.X).Select(card => card.itemIndex));
    }

    [Fact]
    public void GemsBuyGoldPagesAndAChestAndWhenShortTheTipLeadsToTheGemPage()
    {
        // Exactly enough for the three purchases: the first two cost 65 together and the chest
        // takes the last 20, so the second chest finds 0 gems.
        using var game = TestGame.InLobby(arrange: profile => profile.PlayerInfo.Gem = 40 + 25 + 20);
        Wealth before = Wealth.Of(Shopper.Profile);

        game.TapCard(Shopper.SmallGold);
        game.TapCard(Shopper.SmallSkill);
        game.Step(3);
        Assert.Equal(new Wealth(Gold: 1000, Gems: -65, Pages: 10), before.GainIn(game.StoredProfile()));
        game.SeeRewards();

        before = Wealth.Of(Shopper.Profile);
        game.OpenShop("Chest");
        game.TapCard(card => card.chestType == ChestType.Steel);
        game.Step(3);
        Wealth chest = before.GainIn(game.StoredProfile());
        // The gold in a chest is rolled, so it is only required to be above zero, while the gems
        // and parts are exact.
        Assert.True(chest is { Gems: -20, Parts: 20, Gold: > 0 }, $"{chest}");
        Assert.Equal(PanelType.OpenChestPanel, game.SeeRewards()[0]);

        game.TapCard(card => card.chestType == ChestType.Steel);
        game.Tap(nameof(GoldGemTipsPanel.GoToOnClick));
        game.Run(1);
        Assert.Equal(6, Page, 0.01f);
        // The gain is still that of the first chest: the refused purchase took nothing and gave
        // nothing.
        Assert.Equal(chest, before.GainIn(Shopper.Profile));
        // Splitting at the event's prefix and skipping the first piece keeps only the purchase
        // events, in order. Each attempt logs a click and then its outcome.
        Assert.Equal(
            [
                "Gold_1000 state-click", "Gold_1000 state-Success", "Skill_10 state-click", "Skill_10 state-Success",
                "Chest_Steel state-click", "Chest_Steel state-Success",
                "Chest_Steel state-click", "Chest_Steel state-NotEnoughGem",
            ],
            game.Log.Lines.SelectMany(line => line.Split("SendEvent Buy_").Skip(1)));
    }

    [Fact]
    public void AChestRowSellsTheChestOfItsRow()
    {
        using var game = TestGame.InLobby();
        ShopItem card = ShopPanel.Instance!.itemPartList[0].shopItemList[0];
        Wealth before = Wealth.Of(Shopper.Profile);
        // The row names a silver chest but has no price column, so the 40 gems charged below must
        // come from the chest itself.
        DownloadedTables.Use(("ShopData", "Id,CostType,GetType,Chest,BuyBtnSpriteName\n1,Gem,Chest,Silver,button_blue"));
        ShopData.Instance.RefreshData();
        ResourcesManager.Instance.curResType = default;

        card.Init(1);
        card.OnClick();

        Assert.True(before.GainIn(Shopper.Profile) is { Gems: -40, Parts: 26 });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFreeGiftIsClaimedOnceEvenIfItsReplacementNeverComes(bool isTimeRefused)
    {
        using var game = TestGame.InLobby();
        game.Reconnect();
        Wealth before = Wealth.Of(Shopper.Profile);
        ShopItemPart page = ShopPanel.Instance!.shopGiftItemPart!;
        Assert.Equal(1, page.CanGetGiftCount);
        game.OpenShop("FreeGift");

        // Without the server's time the claimed gift gets no replacement. A using statement
        // accepts null, so the other case runs without a fault.
        using (isTimeRefused ? game.Server.Controls.Refuse("getTimeStamp") : null)
        {
            game.Tap(nameof(ShopGiftItem.GetOnClick));
            // Claims again directly, without the button, once before the reward screens are closed
            // and once after. The gain of 20 parts shows that only the first claim counted.
            ShopPanel.Instance.GetFreeGiftItem();
            game.SeeRewards();
            ShopPanel.Instance.GetFreeGiftItem();
        }
        game.Reconnect();

        Assert.Equal(20, before.GainIn(Shopper.Profile).Parts);
        Assert.Equal((3, 0), (Shopper.Profile.ShopGiftData.ShopGiftJsonData!.Count, page.CanGetGiftCount));
    }

    [Fact]
    public void GiftCountdownsFollowTheServerThroughANewLobbyAndAPause()
    {
        using var game = TestGame.InLobby();
        // Looked up on each use, because entering the lobby again may bring a new panel.
        ShopGiftItem GoldGift() => ShopPanel.Instance!.shopGiftItemPart!.shopGiftItemList[1];

        game.Clock.Advance(TimeSpan.FromMinutes(90));
        game.ReenterLobby();
        // The gold gift takes two hours, so after 90 minutes just under 30 are left.
        Assert.StartsWith("29m", GoldGift().timeContText.Text);

        game.StayAway(TimeSpan.FromSeconds(29 * 60 + 30));
        game.Run(1);
        Assert.False(GoldGift().IsReady);

        // Counted out of sight, the time is right as soon as the shop's tab shows it.
        game.Tap(nameof(FrameTabItemArea.TabShopOnClick));
        // Of those 30 minutes, 29 and a half passed while the game was away, and opening the tab
        // takes a few seconds more.
        Assert.Equal("0m 27s", GoldGift().timeContText.Text);
        game.Run(30);
        Assert.Equal((true, 1), (GoldGift().IsReady, ShopPanel.Instance!.shopGiftItemPart!.CanGetGiftCount));
        game.ReenterLobby();
        Assert.Equal(2, ShopPanel.Instance.shopGiftItemPart.CanGetGiftCount);
    }

    [Fact]
    public void MinimisingSchedulesRemindersAndRestoringClearsThem()
    {
        using var game = TestGame.Veteran();
        long now = Clock.UnixSeconds;
        // Reminders may have been cleared earlier, so only the increase by one is checked at the
        // end.
        int cleared = game.Logged("ClearNitification");
        // Each logged reminder ends with its due time in Unix seconds; subtracting the start gives
        // the delay.
        long[] Due(string key) =>
        [
            .. game.Log.Lines.Where(line => line.Contains("PushNitification " + LocalizationData.Instance.GetText(key)))
                .Select(line => long.Parse(line.Split(' ')[^1]) - now),
        ];

        game.StayAway(TimeSpan.FromMinutes(1));

        Assert.InRange(Assert.Single(Due("Noti_OpenChest")), 1, 24 * 3600);
        // The reminders must come in this order, one per gift. The 20 seconds of slack cover the
        // time that had run before the game was minimised.
        Assert.Collection(
            Due("Noti_GetFreeGift"),
            ready => Assert.InRange(ready, 600, 1200),
            gold => Assert.InRange(gold, 2 * 3600 - 20, 2 * 3600),
            gems => Assert.InRange(gems, 6 * 3600 - 20, 6 * 3600));
        Assert.Equal(cleared + 1, game.Logged("ClearNitification"));
    }

    [Theory]
    [InlineData(PayCodeVersionEnum.Android)]
    [InlineData(PayCodeVersionEnum.IOS)]
    public void TheCatalogueAndThePricePointsAgreeInEveryLanguage(PayCodeVersionEnum version)
    {
        using var game = TestGame.Bare();
        BuildSetting.Instance.PayCodeVersion = version;
        (ShopData shop, PayData prices) = (ShopData.Instance, PayData.Instance);
        foreach (Language language in (Language[])[Language.EN_GB, Language.ZH_CN, Language.ZH_TW])
        {
            BuildSetting.Instance.ChangeLanguage(language);
            Assert.Equal("新手优惠", prices.GetDesc(12));
            // Price rows count from 1 while the enum counts from 0, hence the added 1.
            Assert.All(Enum.GetValues<PayType>(), type => Assert.Equal(type, prices.GetPayType((int)type + 1)));
            Assert.All(Enumerable.Range(1, shop.GetDataRow()).Where(row => shop.GetCostType(row) == "CNY"), row =>
            {
                // Goes from the row to its price point, to the description there and back to the
                // same row. Two rows sharing a description would break this, and with it the
                // finding of a product by its order's name.
                Assert.Equal(row, shop.GetIdByNameZH(prices.GetDesc(shop.GetPayIndex(row))));
                Assert.Equal(shop.GetPayIndex(row), prices.GetIdByDesc(shop.GetName(row)));
                Assert.Equal(shop.GetPrice(row), prices.GetCost(shop.GetPayIndex(row)));
            });
        }
    }
}
