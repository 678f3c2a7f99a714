/*
 * Covers the settlement of finished islands and the speedup on the production screen. A refresh
 * first sends the cargo mail and then resets the islands; the tests break either step, or lose the
 * mail's reply, and check that goods are paid once and not lost. CargoMails reads the result from
 * the server, while Refresh and a restart give the game its next chance to finish.
 */
using Brakk.Server;

namespace Brakk.Tests;

public sealed class IslandProductionTests : IslandTestBase
{
    [Fact]
    public void OneMailListsAllFinishedIslandsWithTheirBonuses()
    {
        Player.playerData.ShopGiftData.IsBuyMonthCard = true;
        Game.Occupy(1, RewardType.Gem, 100, 8);
        Game.Occupy(2, RewardType.SkilAddAP, 2, 8);
        Game.Occupy(3, RewardType.SkillAttackRecoverHP, 5, 1);
        Game.Occupy(4, RewardType.Gold, 5, 9);
        ChallengeGameNetClient.Instance.SetIslandProductSpeedup(1);
        Game.Clock.Advance(TimeSpan.FromHours(8));
        Refresh();

        Mail mail = Assert.Single(CargoMails);
        // The figures fit a 20 percent bonus added to the speedup's 30, with the hourly rate
        // rounded down first: 100 gives 150 x 8 = 1200, 2 stays 2 x 8 = 16, and 5 gives 6 x 1 = 6.
        // Island 4 needs nine hours, so its gold is missing.
        Assert.Equal("1*0|2*1200|5*16|8*6", mail.Configure);
        Assert.EndsWith("3. In the hold: 1200 Gems, 22 Tome Pages.", mail.Content);
        Assert.Equal([4], Data.islandItemDataList.Where(island => island.isOccupy).Select(island => island.islandId));
    }

    [Fact]
    public void AnIslandWhoseResetFailedIsResetLaterButNotPaidAgain()
    {
        FinishAnIsland();
        // The mail gets through but the reset doesn't, so the island still looks finished to the
        // next session.
        using (Controls.Refuse("resetMultiIsland"))
            Refresh();
        Game.Restart();
        Game.EnterLobby();
        Game.Run(0.5f);
        Assert.False(Island(1).islandData!.isOccupy);
        Assert.Single(CargoMails);

        // A new harvest on the same island must be paid, so the memory of the first payment may
        // not block it.
        FinishAnIsland();
        Refresh();
        Assert.Equal(2, CargoMails.Length);
    }

    [Fact]
    public void AnIslandWhoseMailWasRefusedKeepsItsGoodsForTheNextSettlement()
    {
        FinishAnIsland();
        using (Controls.Refuse("addPersonalMessage"))
            Refresh();
        // No reset may be tried before the mail is accepted, or the goods would be gone unpaid.
        Assert.Equal(0, Controls.TimesHandled("resetMultiIsland"));

        Refresh();
        Assert.False(Island(1).islandData!.isOccupy);
        Assert.Equal("1*60", Assert.Single(CargoMails).Configure);
    }

    [Fact]
    public void GoodsWhoseMailsReplyIsLostArePaidOnceThroughADroppedLineAndARestartWhileAnotherIslandFinishes()
    {
        Game.Occupy(2, RewardType.Gem, 10, 2);
        FinishAnIsland();
        using (RouteFault lost = Controls.LoseReplies("addPersonalMessage"))
        {
            Game.StalledWork = 1;
            Refresh();
            // The server has stored the mail but the game hasn't heard so, and after the restart
            // it can't tell whether the goods were paid.
            Game.AwaitArrival(() => lost.Hits == 1);
            Game.StopServer();
            Game.StartServer();
            Game.StalledWork = 0;
        }

        Game.Clock.Advance(TimeSpan.FromHours(2));
        Game.KillAndRestart();
        Game.EnterLobby();
        Refresh();
        // Island 1 keeps its own mail of 60, and island 2 gets a separate one of 10 x 2 although
        // both were open at the last settlement.
        Assert.Equal(["1*0|2*20", "1*60"], CargoMails.Select(mail => mail.Configure));
        Assert.DoesNotContain(Data.islandItemDataList, island => island.isOccupy);
    }

    [Theory]
    [InlineData("setProductSpeedup", true)]
    [InlineData("getOccupyIslandList", true)]
    [InlineData("getOccupyIslandList", false)]
    public void AFailedSpeedupGivesTheButtonBack(string refusedRoute, bool watchesVideo)
    {
        OpenOwnIsland();
        // The speedup fails either at the request itself or at the reload of the islands after it,
        // the latter with and without a video.
        using (Controls.Refuse(refusedRoute))
            WatchVideo(nameof(Production.GetProductSpeedupOnClick), watchesVideo);
        // A wait screen left standing would block the second attempt.
        Assert.False(WaitPanel.Instance!.IsShow());

        WatchVideo(nameof(Production.GetProductSpeedupOnClick));
        Assert.True(Production.speedupState.Active);
    }

    [Fact]
    public void TheScreenClosesWhenItsIslandIsGone()
    {
        OpenOwnIsland();
        // Resets the island on the server while the open screen still shows it as owned, so the
        // speedup finds it gone.
        ChallengeGameNetClient.Instance.ResetIsland(1);
        WatchVideo(nameof(Production.GetProductSpeedupOnClick));
        Assert.Equal(PanelType.ChallengePanel, OnTop);
        Game.TapIsland(1);
        Assert.Equal(PanelType.ChallengeEnemyPanel, OnTop);
    }

    /// <summary>
    /// Leaves island 1 with its hour just over and 60 gold not yet settled; the caller decides when
    /// the refresh comes.
    /// </summary>
    private void FinishAnIsland()
    {
        Game.Occupy(1, RewardType.Gold, 60, 1);
        Game.Clock.Advance(TimeSpan.FromHours(1));
    }

    private void OpenOwnIsland()
    {
        Game.Occupy(1, RewardType.Gold, 60, 1);
        Game.OpenChart();
        Game.TapIsland(1);
    }
}
