/*
 * Plays whole stories on the chart: taking an island, waiting for its goods, losing it to another
 * account, and collecting the pay. Time moves by the test clock, and the cargo mails on the server
 * show what was earned as rate times hours.
 */
using Brakk.Server;

namespace Brakk.Tests;

public sealed class IslandJourneyTests : IslandTestBase
{
    [Fact]
    public void AnIslandIsConqueredSpedUpAndPaysByMail()
    {
        IslandInfoData.Instance.Clear();
        // Replaces the products with a known one, 100 gold an hour for 3 hours, so the pay can be
        // worked out.
        IslandInfoData.Instance.AddItem(3, RewardType.Gold, 100, 3);
        Game.OpenChart();
        Game.TapIsland(3);
        string firstRival = Rival.islandData!.userId;
        WatchVideo(nameof(Rival.ChangeEnemyOnClick));
        Assert.NotEqual(firstRival, Rival.enemyServerData!.userId);
        Assert.Equal(Rival.enemyServerData.userId, Island(3).islandData!.userId);

        Game.Attack(wins: true);
        // Island 3 costs 2 of the 10 strength.
        Assert.Equal(8, Game.StoredProfile().PlayerInfo.Strength);
        Assert.Equal(1, Player.playerData.WebActivityData.occupyIsland);
        Game.ReturnToChart();
        Assert.Equal(("Your Island", IslandItem.OwnColour), (Island(3).islandName.Text, Island(3).islandName.Colour));

        Game.TapIsland(3);
        WatchVideo(nameof(Production.GetProductSpeedupOnClick));
        // The speedup adds 30 percent, so 100 an hour becomes 130 and three hours bring the 390 in
        // the mail.
        Assert.True(Game.Shows("130 Gold") && Island(3).speedUpObj.Active && !Production.speedupBtn.Active);

        // Returns one minute before the end, so the island finishes while its screen is open.
        Game.StayAway(TimeSpan.FromHours(3) - TimeSpan.FromMinutes(1));
        Game.Run(1);
        Assert.Equal((PanelType.ChallengeProductPanel, 10), (OnTop, Player.Strength));
        Game.RunUntil(() => !Island(3).islandData!.isOccupy, 60);
        Assert.Equal("1*390", Assert.Single(CargoMails).Configure);

        int gold = Player.Gold;
        Game.Tap(nameof(Chart.BackOnClick));
        ReadMail(MessageData.InfoReward);
        // Gold rises when the mail is read, not when the island finishes.
        Assert.Equal(gold + 390, Player.Gold);
    }

    [Fact]
    public void AnIslandThatFinishesDuringALostFightBringsOneMail()
    {
        Game.Occupy(2, RewardType.Parts, 20, 1);
        Game.OpenChart();
        Game.TapIsland(1);
        Game.Attack(wins: false);
        // The hour runs out before the player is back on the chart, so settlement has to happen on
        // return.
        Game.Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(9, Player.Strength);
        Game.ReturnToChart();

        // The gold entry is listed even at zero; 20 parts is one hour's yield.
        Assert.Equal("1*0|3*20", Assert.Single(CargoMails).Configure);
        Assert.DoesNotContain(Data.islandItemDataList, island => island.isOccupy);
    }

    [Fact]
    public void TwoAccountsTakeAnIslandFromEachOther()
    {
        using ServerCaller bob = new ServerCaller(Game.Server).LogInAsCaptain("Bob");
        Game.Occupy(2, RewardType.Gold, 100, 3);
        Game.Clock.Advance(TimeSpan.FromMinutes(90));
        // The list counts from 0, so entry 1 is island 2.
        Assert.Equal(Game.AccountId, (string)bob.List("getRivalList", "rivalList")[1]["userId"]!);
        bob.Ok("occupyIsland", new { islandId = 2, productType = 1, rate = 50, resetHour = 3 });
        bob.Ok("defeatRival", new { islandId = 2, rivalUserId = Game.AccountId });
        Game.Clock.Advance(TimeSpan.FromMinutes(30));

        ReadMail(MessageData.Defeat);
        Game.Tap(nameof(MessageInfoPanel.CloseOnClick));
        Game.Run(1);
        Assert.Equal((PanelType.ChallengePanel, "Bob"), (OnTop, Island(2).islandName.Text));
        // Pay stops at the defeat: 100 an hour for 90 minutes is 150, and the 30 minutes after it
        // add nothing.
        Assert.Equal("1*150", Assert.Single(CargoMails).Configure);

        Game.TapIsland(2);
        Game.Attack(wins: true);
        // Bob is told of his loss in the same way as the player was.
        Assert.Equal(MessageData.Defeat, Assert.Single(Controls.MailOf(bob.Id)).Kind);
    }
}
