/*
 * Drives the lobby's offers by mouse against a test server: the pop-ups shown on entry, the month
 * card with its daily mails, and the carousel of activity pages. Each test builds its own game,
 * and most then re-enter the lobby, because entry is the moment at which a pop-up may open and a
 * due month card mail goes out. Game time passes through Step and Run, while whole days pass by
 * advancing the game's clock. Results are read from the top panel, the server's mail and the
 * profile that the server has stored.
 */
using Brakk.Desktop;
using Brakk.Server;

namespace Brakk.Tests;

/// <summary>The pop-up chain with its offers, the month card and the carousel.</summary>
public sealed class OfferTests
{
    [Fact]
    public void TheChainOpensOneThingAndFallsBackOnTheModes()
    {
        using var game = TestGame.InLobby();
        List<string> ran = [];
        // Registers the three callbacks afresh and clears the record, so that what ran belongs to
        // this one entry.
        PanelType Enter()
        {
            ran.Clear();
            foreach (string mode in (string[])["declines", "opens", "late"])
            {
                PanelAutoShowManager.Instance!.RegisterAutoShow(() =>
                {
                    ran.Add(mode);
                    // Claiming to have opened something, without showing a panel, is enough to end
                    // the chain, so "late" is not asked.
                    return mode == "opens";
                });
            }
            game.ReenterLobby();
            return game.TopPanel();
        }
        BuildSetting.Instance.IsBenefitAutoShow = BuildSetting.Instance.IsGiftAutoShow = true;

        Shopper.Profile.GuideData.chestBoxGuide = false;
        // While the chest guide is unfinished, nothing opens and no callback is asked. Once it is
        // done, the benefit panel comes ahead of the callbacks, which is why the count is still 0.
        Assert.Equal((PanelType.MainPanel, 0), (Enter(), ran.Count));
        Shopper.Profile.GuideData.chestBoxGuide = true;
        Assert.Equal((PanelType.BenefitPanel, 0), (Enter(), ran.Count));
        Assert.Equal(PanelType.MainPanel, Enter());
        Assert.Equal(["declines", "opens"], ran);

        game.Step(1200, 0.1f);
        // With these purchases made and the level raised, entry shows the level panel first. The
        // gift panel gets its turn on the next entry, after the level's reward has been taken.
        Shopper.Profile.ShopGiftData.AlreadyBuyPayIndexList = [4, 5, 6, 7, 8, 9, 10];
        Shopper.Profile.LeagueGameData.maxScoreLevel++;
        Assert.Equal(PanelType.GameLevelPanel, Enter());
        game.Tap(nameof(GameLevelPanel.ContinueOnClick));
        game.Tap(nameof(GameLevelPanel.GetRewardOnClick));
        Assert.Equal((PanelType.GiftPanel, 8), (Enter(), GiftPanel.Instance!.shopIndex));
    }

    [Fact]
    public void TheHostLetsOneOfferOpenAfterEveryTenQuickGamesAndItCanBeBought()
    {
        using var game = TestGame.InLobby(new TestOptions { ShowsOffers = true });
        Wealth before = Wealth.Of(Shopper.Profile);
        // Reports the given number of quick games, lets 1250 frames of 0.1 seconds pass, which is
        // 125 seconds, and returns what the next lobby entry shows.
        PanelType After(int quickGames)
        {
            for (int i = 0; i < quickGames; i++)
                CollectInfoEvent.SendEvent(EventType.QuickGameStart, "state", "start");
            game.Step(1250, 0.1f);
            game.ReenterLobby();
            return game.TopPanel();
        }

        // With ten games per offer, the entries fall after 9, 10, 11 and 20 games. Offers open at
        // 10 and 20 only, so the count starts again after each offer.
        Assert.Equal(PanelType.MainPanel, After(OfferPacing.QuickGamesPerOffer - 1));
        Assert.Equal(PanelType.BenefitPanel, After(1));
        Assert.Equal(PanelType.MainPanel, After(1));
        Assert.Equal(PanelType.GiftPanel, After(OfferPacing.QuickGamesPerOffer - 1));

        int gems = ShopData.Instance.GetGem(GiftPanel.Instance!.shopIndex);
        // The first round cancels and the second pays. The second tap works only if the cancelled
        // purchase leaves the panel open with its button.
        foreach (bool pays in (bool[])[false, true])
        {
            game.Tap(nameof(GiftPanel.BuyOnClick));
            game.FinishPaying(pays);
        }
        Assert.Equal([PanelType.ComponentRewardPanel, PanelType.RewardPanel], game.SeeRewards());
        Assert.Equal(new Wealth(Gems: gems, Parts: 1), before.GainIn(game.StoredProfile()));
        Assert.Equal(PanelType.MainPanel, game.TopPanel());
    }

    [Fact]
    public void TheMonthCardMailsDailyCatchesUpAndEndsAfterThirtyRewards()
    {
        using var game = TestGame.InLobby();
        // Asks the server anew on each call and lists the newest mail first, which First and
        // SkipLast below rely on.
        IEnumerable<Mail> Mails() => game.Server.Controls.MailOf(game.AccountId).Where(mail => mail.Title.StartsWith("Gem Pass"));
        // Returns the rewards of only those mails that this entry brought. With two mails known
        // and three present afterwards, dropping the last two leaves the new one.
        string[] After(int days)
        {
            int known = Mails().Count();
            game.Clock.Advance(TimeSpan.FromDays(days));
            game.ReenterLobby();
            return [.. Mails().SkipLast(known).Select(mail => mail.Configure)];
        }

        game.Tap(nameof(MainPanel.IosMonthCardOnClick));
        game.Tap(nameof(IosMonthCardPanel.BuyOnClick));
        game.FinishPaying();
        game.Run(1);
        Assert.Equal(("Gem Pass: 4 Mar", "2*100"), (Mails().First().Title, Mails().First().Configure));
        Assert.Equal((PanelType.MessagePanel, false), (game.TopPanel(), MainPanel.Instance!.iosMonthCardBtn.Active));

        // A second entry on the same day brings no mail.
        Assert.Empty(After(0));
        Assert.Equal(["2*100"], After(1));
        Assert.Empty(After(0));
        // Three days pass while the server refuses mail. The next entry makes up for them in a
        // single mail of 3 * 100, dated 6 to 8 March because the 4th and 5th were already paid.
        using (game.Server.Controls.Refuse("addPersonalMessage"))
            Assert.Empty(After(3));
        Assert.Equal(["2*300"], After(0));
        Assert.Contains("6 Mar-8 Mar", Mails().First().Content);
        // Up to here 1 + 1 + 3 days are paid, and these 24 make 29. Only one reward of the thirty
        // is left, so the twelve days that follow bring 100 and not 1200, and the card then ends
        // with its count back at 0.
        Assert.Equal(["2*2400"], After(24));
        Assert.Equal(["2*100"], After(12));
        Assert.True(game.StoredProfile().ShopGiftData is { IsBuyMonthCard: false, MonthCardRewardTimes: 0 });
    }

    [Fact]
    public void AMonthCardMailWhoseReplyIsLostIsStoredOnceAndItsDaysCountedOnce()
    {
        using var game = TestGame.InLobby();
        game.Tap(nameof(MainPanel.IosMonthCardOnClick));
        game.Tap(nameof(IosMonthCardPanel.BuyOnClick));
        using (RouteFault lost = game.Server.Controls.LoseReplies("addPersonalMessage"))
        {
            game.StalledWork = 1;
            game.FinishPaying();
            // The mail must have reached the server before the server stops; otherwise nothing
            // would be stored and no reply would be lost.
            game.AwaitArrival(() => lost.Hits == 1);
            game.StopServer();
            game.StartServer();
            game.StalledWork = 0;
        }

        game.Clock.Advance(TimeSpan.FromDays(1));
        game.ReenterLobby();
        game.KillAndRestart();
        game.EnterLobby();
        // A repeat of the first mail would appear as a third entry, and a day counted twice would
        // raise the stored count above 2.
        Assert.Equal(
            ["2*100", "2*100"],
            game.Server.Controls.MailOf(game.AccountId).Where(mail => mail.Title.StartsWith("Gem Pass")).Select(mail => mail.Configure));
        Assert.Equal(2, game.StoredProfile().ShopGiftData.MonthCardRewardTimes);
    }

    [Fact]
    public void AMonthCardMailIsNotRepeatedWhenTheGameDiesBeforeItsCountIsStored()
    {
        using var game = TestGame.InLobby(arrange: profile =>
        {
            profile.ShopGiftData.IsBuyMonthCard = true;
            profile.ShopGiftData.MonthCardRewardTimes = 1;
            profile.ShopGiftData.MonthCardBuyTimeStamp = Clock.UnixSeconds;
        });
        // Neither of these saves can store the raised count, so the server holds the mail while
        // its profile still says 1.
        game.Server.Controls.Refuse("setShopGiftJsonDataData");
        game.Server.Controls.Refuse("saveAllPlayerData");
        game.Clock.Advance(TimeSpan.FromDays(2));
        game.ReenterLobby();
        Assert.Equal(1, game.StoredProfile().ShopGiftData.MonthCardRewardTimes);

        game.KillAndRestart();
        game.EnterLobby();

        // Two days are due, so one mail of 2 * 100 is right. Single fails if the restarted game
        // sends those days again, and the count still ends at 1 + 2.
        Assert.Equal("2*200", game.Server.Controls.MailOf(game.AccountId).Single(mail => mail.Title.Contains("Pass")).Configure);
        Assert.Equal(3, game.StoredProfile().ShopGiftData.MonthCardRewardTimes);
    }

    [Fact]
    public void TheCarouselTurnsBySwipeAndArrowAndLeavesOutWhatIsBought()
    {
        using var game = TestGame.InLobby(arrange: profile => profile.ShopGiftData.isBuyNewPlayerGift = true);
        ActivityPanel panel = ActivityPanel.Instance!;
        // Returns the page on which the carousel settles. A page is 1280 wide, and the 0.3 seconds
        // let the turn finish.
        float Swipe(float by, float seconds)
        {
            game.Drag(Vector2.Zero, new Vector2(by, 0), seconds, fling: true);
            game.Run(0.3f);
            return MathF.Round(panel.scrollArea.Offset / 1280, 2);
        }

        game.Tap(nameof(MainPanel.WeatherOnClick));
        game.Run(0.5f);
        Assert.Equal((3, false), (panel.pageIndex, panel.toRight.Active));
        Assert.True(game.Shows(WeatherData.Instance.GetCurrentDesc()));
        // The swipes run in the order written. The first pushes past the last page and stays. Then
        // 90 in a second is too little to turn, 95 in 0.02 seconds turns by its speed, and 120
        // turns even when slow.
        Assert.Equal([3, 3, 2, 1], (float[])[Swipe(-300, 0.3f), Swipe(90, 1), Swipe(95, 0.02f), Swipe(120, 1)]);

        game.Tap(nameof(ActivityPanel.DailyRankOnClick));
        Assert.Equal(PanelType.RankPanel, game.TopPanel());
        game.Lobby.Hide(PanelType.RankPanel);
        game.Tap(nameof(MainPanel.ActivityOnClick));
        game.Tap(nameof(ActivityPanel.ToLeftOnClick));
        game.Run(0.3f);
        Assert.False(panel.toLeft.Active);
        game.Tap(nameof(ActivityPanel.FirstPayOnClick));
        game.Run(1.5f);
        Assert.Equal([15, 16, 17, 18], game.Visible<ShopItem>().OrderBy(card => card.Owner.X).Select(card => card.itemIndex));
    }
}
