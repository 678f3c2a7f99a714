/*
 * Buys products against a test server and interrupts the purchase at chosen moments, to check that
 * the goods arrive once and are stored. A test takes the player's wealth beforehand, starts a
 * payment, and answers the host's prompt while a route of the server may be refusing, stalling or
 * losing its replies. It then often kills the game and starts it again on its files.
 * LetRecoveryRun gives the game time to settle what is open and asserts that the payment ledger is
 * empty, after which the gain is compared with the expected goods.
 */
using Brakk.Server;

namespace Brakk.Tests;

/// <summary>A payment that the game was told of is never lost, and is credited once.</summary>
public sealed class PaymentTests
{
    /// <summary>
    /// Save is the server route that the tests disturb to keep goods from being stored or
    /// confirmed. The other two are the product names under which orders are told and noted; they
    /// are worth 530 and 80 gems.
    /// </summary>
    private const string Save = "saveAllPlayerData", Pouch = "一袋宝石", Fistful = "一把宝石";

    public enum Product { GemPack, BenefitPack, UnitGift, NewPlayerGift, MonthCard }

    /// <summary>
    /// Where the kill strikes. OnRewardScreen uses no fault: the game dies with its reward still on
    /// show. Never means an ordinary restart after everything has been seen.
    /// </summary>
    public enum Moment { Never, BeforeSave, SaveUnanswered, OnRewardScreen, BeforeFinishPay }

    /// <summary>
    /// Each product gets 16 of the 20 combinations, 80 cases in all. BeforeFinishPay is paired only
    /// with payments through the server, and without a kill there is nothing for the server to drop
    /// out before. The order of the values must match the parameters of the test.
    /// </summary>
    public static IEnumerable<object[]> Cases =>
        from product in Enum.GetValues<Product>()
        from moment in Enum.GetValues<Moment>()
        from throughServer in (bool[])[false, true]
        from dropsFirst in (bool[])[false, true]
        where (throughServer || moment != Moment.BeforeFinishPay) && !(dropsFirst && moment == Moment.Never)
        select new object[] { product, throughServer, moment, dropsFirst };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryProductIsThereOnceAfterAKill(Product product, bool throughServer, Moment moment, bool dropsFirst)
    {
        using var game = TestGame.InLobby(new TestOptions { PaysThroughServer = throughServer });
        Wealth before = Wealth.Of(game.StoredProfile());
        Wealth goods = StartPaying(game, product);
        void AssertGoodsIn(PlayerDataParam profile)
        {
            Wealth gain = before.GainIn(profile);
            // Only for this case are gold and pages not compared exactly: gold must exceed the
            // expected 2000, then both are overwritten so that the equality below still checks the
            // remaining goods.
            if (product == Product.BenefitPack && moment == Moment.BeforeSave)
            {
                // A recovered pack's chest keeps the gold and pages that it rolled.
                Assert.True(gain.Gold > goods.Gold, $"{gain}");
                gain = gain with { Gold = goods.Gold, Pages = goods.Pages };
            }
            Assert.Equal(goods, gain);
        }

        if (moment == Moment.Never)
        {
            game.FinishPaying();
            // The goods must already be stored on the server while each reward screen is still
            // open, not only once it is closed.
            game.SeeRewards(atEach: () => AssertGoodsIn(game.StoredProfile()));
            game.Run(2);
            game.Restart();
        }
        else
        {
            RouteFault? fault = PayUpTo(game, moment);
            if (dropsFirst)
            {
                // The server goes down before the fault is lifted and comes back with the route
                // working. The game, still running, has to settle the payment over a new
                // connection, so the check below looks at the profile in its memory.
                game.StopServer();
                fault?.Dispose();
                game.StalledWork = 0;
                game.StartServer();
                game.Run(1);
                LetRecoveryRun(game);
                AssertGoodsIn(Shopper.Profile);
            }
            game.KillAndRestart();
            // The held work is released only after the kill, so that the old game cannot complete
            // the purchase at the last moment.
            game.StalledWork = 0;
        }
        game.EnterLobby();
        LetRecoveryRun(game);

        AssertGoodsIn(Shopper.Profile);
        AssertGoodsIn(game.StoredProfile());
        // The purchase must be noted once and no order may stay open, in addition to the right
        // gain.
        Assert.Single(game.StoredProfile().ShopGiftData.AlreadyBuyPayIndexList);
        Assert.Empty(game.Server.Controls.UnfinishedOrdersOf(game.AccountId));
        // Only the month card expects a mail, exactly one; for the other products the expected
        // number is 0.
        Assert.Equal(
            goods.MonthCards, game.Server.Controls.MailOf(game.AccountId).Count(mail => mail.Title.StartsWith("Gem Pass: ")));
    }

    [Fact]
    public void APaymentThatTheDiskCannotTakeIsKeptInMemoryAndCreditedOnceItCan()
    {
        // Marking the first payment as already made keeps its weapon out of the reward, so that
        // the gain is gems alone.
        using var game = TestGame.InLobby(arrange: profile => profile.ShopGiftData.isShopFirstPay = true);
        Wealth before = Wealth.Of(game.StoredProfile());
        string full = Path.Combine(game.DataFolder, KeyValueToolData.fileName + ".new");
        string notice = LocalizationData.Instance.GetText("Disk_Full");
        game.Log.ExpectError($"{KeyValueToolData.fileName} cannot be written");

        // A folder in the place of its draft stops the store's every write, as a full disk would.
        Directory.CreateDirectory(full);
        // The server's save is refused as well, so for now neither disk holds the payment.
        using (game.Server.Controls.Refuse(Save))
        {
            game.StartPaying(Shopper.PouchOfGems);
            game.FinishPaying();
            game.SeeRewards();
            game.Run(3);
            Assert.True(game.Shows(notice));
            // The mark can be read although the file could not be written: the store keeps it in
            // memory.
            Assert.Equal(Pouch, KeyValueToolData.Instance.GetString(PaymentLedger.MarkKey, ""));

            Directory.Delete(full);
            game.Run(2);
            Assert.False(game.Shows(notice));
            // The kill comes while the server still refuses the save, so the payment can survive
            // only through the local file, written once the folder was gone.
            game.KillAndRestart();
        }

        game.EnterLobby();
        LetRecoveryRun(game);
        Assert.Equal(new Wealth(Gems: 530), before.GainIn(game.StoredProfile()));
    }

    [Fact]
    public void APaymentThatTheServersDiskCannotTakeIsNoticedRetriedAndStoredOnce()
    {
        using var game = TestGame.InLobby(arrange: profile => profile.ShopGiftData.isShopFirstPay = true);
        Wealth before = Wealth.Of(game.StoredProfile());
        string notice = LocalizationData.Instance.GetText("Disk_Full");

        // Once a second, the game tries again: in three seconds, three tries a second apart, with at most the game's own
        // save, every five seconds, between them. A frame of no length after each lets its try reach the server.
        void AssertRetriedEverySecond()
        {
            const int Second = 60;
            List<int> tries = [];
            // Goes through 180 frames and notes each one in which the server handled a save.
            for (int frame = 0; frame < 3 * Second; frame++)
            {
                int before = game.Server.Controls.TimesHandled(Save);
                game.Step();
                game.Step(frameLength: 0);
                if (game.Server.Controls.TimesHandled(Save) > before)
                    tries.Add(frame);
            }

            // Keeps the tries that have another exactly 60 frames away, which drops the game's own
            // save. Tries at 10, 70, 95 and 130 leave 10, 70 and 130: three retries out of four
            // tries, which passes.
            int[] retries = [.. tries.Where(frame => tries.Contains(frame + Second) || tries.Contains(frame - Second))];
            Assert.True(retries.Length == 3 && tries.Count <= 4, $"Tries at frames {string.Join(", ", tries)}");
        }

        game.Server.Controls.IsDiskFull = true;
        game.StartPaying(Shopper.PouchOfGems);
        game.FinishPaying();
        game.SeeRewards();
        game.Run(3);
        Assert.True(game.Shows(notice));
        Assert.Equal(new Wealth(), before.GainIn(game.StoredProfile()));
        AssertRetriedEverySecond();
        // However many tries fail, the log may hold only one warning, in either of the two
        // wordings.
        Assert.Single(game.Log.Warnings, line => line.Contains("refused a request") || line.Contains("keeps what it has and tries"));

        game.Server.Controls.IsDiskFull = false;
        game.Run(2);
        Assert.False(game.Shows(notice));
        Assert.Equal(new Wealth(Gems: 530), before.GainIn(game.StoredProfile()));

        // The disk may fill again on the same connection.
        game.Server.Controls.IsDiskFull = true;
        // No purchase is open this time, so a plain save has to be what meets the full disk.
        PlayerDataNetClient.Instance.SaveAllPlayerDataToNet();
        game.Run(1.5f);
        Assert.True(game.Shows(notice));
        AssertRetriedEverySecond();
        game.Server.Controls.IsDiskFull = false;
        game.Run(2);
        Assert.False(game.Shows(notice));
        RestartAndRecover(game);
        Assert.Equal(new Wealth(Gems: 530), before.GainIn(game.StoredProfile()));
    }

    [Fact]
    public void TheRetriesForAFullDiskDoNotPileUpWhileTheLineIsDown()
    {
        using var game = TestGame.InLobby();
        game.Server.Controls.IsDiskFull = true;
        PlayerDataNetClient.Instance.SaveAllPlayerDataToNet();
        // The game must have learned that the disk is full before the line goes down, or there
        // would be no retries to pile up.
        game.RunUntil(() => ServerDisk.IsFull);
        game.StopServer();
        // Long enough for five retries at one a second. Had they queued, the count after the
        // server's return would jump by about five instead of by one at most.
        game.Run(5);
        int saves = game.Server.Controls.TimesHandled(Save);

        game.StartServer();

        Assert.InRange(game.Server.Controls.TimesHandled(Save) - saves, 0, 1);
    }

    [Fact]
    public void ACancelledPurchaseChangesNothingAndOnlyTheFirstPaidOneBringsTheWeapon()
    {
        using var game = TestGame.InLobby();
        Wealth before = Wealth.Of(Shopper.Profile);

        game.StartPaying(Shopper.PouchOfGems);
        game.FinishPaying(pays: false);
        // A late success from the host, with no purchase pending, must not credit anything.
        Host.Send(nameof(AndroidSDKManage), "CallBack", "Success");
        game.Run(2);
        Assert.Equal(new Wealth(), before.GainIn(Shopper.Profile));
        Assert.Equal((0f, 0), (Shopper.Profile.WebActivityData.useMoney, game.Server.Controls.TimesHandled("setShopEvent")));

        // The first paid purchase shows the weapon's screen and the second shows none. Together
        // they give 2 * 530 gems, one part and two reported purchases.
        foreach (PanelType[] screens in (PanelType[][])[[PanelType.ComponentRewardPanel], []])
        {
            game.StartPaying(Shopper.PouchOfGems);
            game.FinishPaying();
            Assert.Equal(screens, game.SeeRewards());
        }
        game.Run(1);
        Assert.Equal(new Wealth(Gems: 1060, Parts: 1), before.GainIn(game.StoredProfile()));
        Assert.Contains(Shopper.Profile.BrakkPool.Weapon!, part => part.id == 240901);
        Assert.Equal((60f, 2), (Shopper.Profile.WebActivityData.useMoney, game.Server.Controls.TimesHandled("setShopEvent")));
    }

    [Fact]
    public void OrdersOfOtherProductsLeaveThePendingPurchaseAlone()
    {
        using var game = TestGame.InLobby(arrange: profile => profile.ShopGiftData.isShopFirstPay = true);
        Wealth before = Wealth.Of(Shopper.Profile);
        game.StartPaying(Shopper.PouchOfGems);

        // The other product is told of twice, first as unpaid and then as paid, while the prompt
        // for the pouch is still open. Only the paid order may be credited.
        game.Server.Controls.TellOfOrder(game.AccountId, Fistful, isPaid: false);
        game.Server.Controls.TellOfOrder(game.AccountId, Fistful);
        game.RunUntil(() => game.Server.Controls.UnfinishedOrdersOf(game.AccountId).Count == 0);
        // The foreign order is finished, yet the player's own purchase still waits for its answer.
        // Once that is paid too, the gain is 80 + 530.
        Assert.True(PayBuildPayManage.IsPurchasePending);
        Assert.Contains(Fistful, Assert.Single(game.Log.Lines, line => line.Contains("Pay_Success")));

        game.FinishPaying();
        LetRecoveryRun(game);
        Assert.Equal(new Wealth(Gems: 610), before.GainIn(game.StoredProfile()));
    }

    [Fact]
    public void AnUnconfirmedEntryIsNotCreditedAgainNorDoesItsConfirmationEraseALaterOne()
    {
        using var game = TestGame.InLobby(arrange: profile => profile.ShopGiftData.isShopFirstPay = true);
        Wealth before = Wealth.Of(Shopper.Profile);
        using (game.Server.Controls.Refuse(Save))
        {
            PayBuildPayManage.Instance.FinishOrderByName(Fistful);
            game.Run(1);
            game.SeeRewards();
            // The goods are in memory but no save is confirmed, so the entry stays open. Twelve
            // seconds give the game time to look at it again, and the gain must remain 80.
            game.Run(12);
            Assert.Equal(new Wealth(Gems: 80), before.GainIn(Shopper.Profile));
            // With the settings open the next two orders are listed but not yet credited. The
            // second has the same name as the entry that still awaits its confirmation.
            game.Lobby.Show(PanelType.SettingPanel);
            PayBuildPayManage.Instance.FinishOrderByName(Pouch);
            PayBuildPayManage.Instance.FinishOrderByName(Fistful);
        }

        game.Run(6);
        // After six seconds a save has gone through and settled the first entry only. Removing
        // entries by name alone would also have taken the later one. The gain in the end is 80 +
        // 530 + 80.
        Assert.Equal($"{Pouch}|{Fistful}", KeyValueToolData.Instance.GetString("payingProductNameList", ""));
        game.Lobby.Hide(PanelType.SettingPanel);
        LetRecoveryRun(game);
        Assert.Equal(new Wealth(Gems: 690), before.GainIn(game.StoredProfile()));
    }

    [Fact]
    public void AnyConfirmedSaveSettlesThePaymentWhoseGoodsItCarried()
    {
        using var game = TestGame.InLobby(arrange: profile => profile.ShopGiftData.isShopFirstPay = true);
        Wealth before = Wealth.Of(Shopper.Profile);
        using (game.Server.Controls.Refuse(Save))
        {
            game.StartPaying(Shopper.PouchOfGems);
            game.FinishPaying();
            game.Step(3);
        }

        // This is a different save from the refused one, but it is the one that gets confirmed. If
        // it did not settle the payment, recovery would credit the gems again and give 1060.
        PlayerDataNetClient.Instance.SetPlayerInfo();
        game.Step(3);
        RestartAndRecover(game);
        Assert.Equal(new Wealth(Gems: 530), before.GainIn(game.StoredProfile()));
    }

    [Fact]
    public void TwoPurchasesWithoutASaveBothSurviveAKill()
    {
        using var game = TestGame.InLobby(arrange: profile => profile.ShopGiftData.isShopFirstPay = true);
        Wealth before = Wealth.Of(Shopper.Profile);
        using RouteFault refusal = game.Server.Controls.Refuse(Save);
        // Both purchases have the same name, so the game must remember two entries and not merely
        // that this product is owed.
        for (int i = 0; i < 2; i++)
        {
            game.StartPaying(Shopper.PouchOfGems);
            game.FinishPaying();
        }

        RestartAndRecover(game);
        Assert.Equal(new Wealth(Gems: 1060), before.GainIn(game.StoredProfile()));
    }

    [Fact]
    public void OrdersPaidWhileTheGameWasClosedAreAllDelivered()
    {
        using var game = TestGame.InLobby();
        Wealth before = Wealth.Of(Shopper.Profile);
        // The game is running again but has not entered the lobby, so these orders await it as if
        // paid while it was closed.
        game.Restart();
        // The first month card brings the card; the second is paid out as 3000 gems, as much as
        // thirty rewards of 100. The unknown product gives nothing, but its order must be finished
        // like the others.
        foreach (string product in (string[])["月卡", "no such product", "月卡", Fistful])
            game.Server.Controls.TellOfOrder(game.AccountId, product);

        game.EnterLobby();
        LetRecoveryRun(game);

        Assert.Equal(new Wealth(Gems: 80 + 3000, Parts: 1, MonthCards: 1), before.GainIn(game.StoredProfile()));
        Assert.Empty(game.Server.Controls.UnfinishedOrdersOf(game.AccountId));
    }

    [Fact]
    public void WithoutAHostAPurchaseFailsUnlessBuyingIsFree()
    {
        using var game = TestGame.Bare();
        game.Log.ExpectError("There is no host application");
        PlayerData.Instance.playerData = new PlayerDataParam { PlayerInfo = new(), WebActivityData = new() };
        Scenes.Add(new AndroidSDKManage { Enabled = false });
        List<string> results = [];

        PayBuildPayManage.Instance.Pay(2, results.Add);
        BuildSetting.Instance.IsFreeBuy = true;
        PayBuildPayManage.Instance.Pay(2, results.Add);
        // The failure has arrived by now, while the free purchase reports its success only between
        // 1.4 and 1.6 seconds after the call.
        game.Run(1.4f);
        Assert.Equal(["Fail"], results);
        game.Run(0.2f);
        Assert.Equal(["Fail", "Success"], results);
    }

    /// <returns>What the product gives; from the shop that includes the first-pay weapon.</returns>
    private static Wealth StartPaying(TestGame game, Product product)
    {
        // Each case stops at the host's prompt, with nothing paid yet. The new player gift and the
        // month card are reached from the lobby and so expect no first-pay weapon.
        switch (product)
        {
            case Product.GemPack:
                game.StartPaying(Shopper.PouchOfGems);
                return new Wealth(Gems: 530, Parts: 1);
            case Product.BenefitPack:
                game.StartPaying(Shopper.GoldenPack);
                return new Wealth(Gold: 2000, Gems: 80, Spares: 150, Parts: 33);
            case Product.UnitGift:
                game.StartPaying(Shopper.MineLayerGift);
                return new Wealth(Gems: 100, Parts: 2);
            case Product.NewPlayerGift:
                game.Tap(nameof(MainPanel.ActivityOnClick));
                game.Tap(nameof(ActivityPanel.NewPlayerGiftOnClick));
                game.Tap(nameof(ShopSecondSurePanel.BuyOnClick));
                return new Wealth(Gold: 1200, Gems: 50);
            default:
                game.Tap(nameof(MainPanel.IosMonthCardOnClick));
                game.Tap(nameof(IosMonthCardPanel.BuyOnClick));
                return new Wealth(MonthCards: 1);
        }
    }

    /// <returns>What holds the purchase at that moment, if anything.</returns>
    private static RouteFault? PayUpTo(TestGame game, Moment moment)
    {
        if (moment is Moment.BeforeSave or Moment.SaveUnanswered)
        {
            // Held before it is stored, or stored and never answered.
            RouteFault fault = moment == Moment.BeforeSave ? game.Server.Controls.Stall(Save) : game.Server.Controls.LoseReplies(Save);
            // Set before the prompt is answered, so that the purchase stops at the save. The
            // caller gets the fault still in force and decides when to lift it.
            game.StalledWork = int.MaxValue;
            game.FinishPaying();
            game.AwaitArrival(() => fault.Hits > 0);
            return fault;
        }

        RouteFault? refusal = moment == Moment.BeforeFinishPay ? game.Server.Controls.Refuse("finishPay") : null;
        game.FinishPaying();
        game.Run(0.5f);
        // Makes sure that the refused request was really sent once; otherwise the case would not
        // test the moment that it names.
        Assert.True(refusal is null or { Hits: 1 });
        return refusal;
    }

    /// <summary>Kills the game where it stands, starts it again on its files and lets it settle what it had not.</summary>
    private static void RestartAndRecover(TestGame game)
    {
        game.KillAndRestart();
        game.EnterLobby();
        LetRecoveryRun(game);
    }

    private static void LetRecoveryRun(TestGame game)
    {
        // Each round closes what covers the lobby, since open panels can hold back crediting, and
        // then lets 1.1 seconds pass. Five rounds last at least 5.5 seconds, longer than the five
        // between the game's own saves.
        for (int round = 0; round < 5; round++)
        {
            game.SeeRewards();
            if (game.TopPanel() == PanelType.MessagePanel)
                game.Lobby.Hide(PanelType.MessagePanel);
            game.Run(1.1f);
        }
        Assert.True(PaymentLedger.Instance.IsEmpty);
    }
}
