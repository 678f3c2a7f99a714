/*
 * Checks how strength grows back on the islands, one point every ten minutes up to ten. The tests
 * set the strength and its time stamp before opening the chart, or change the strength while it is
 * open, then compare the player's data with the header. The last one checks that both gold
 * displays follow the player's gold.
 */
namespace Brakk.Tests;

public sealed class IslandStrengthTests : IslandTestBase
{
    private static ChallengeInfoArea Header => Chart.infoArea;

    [Theory]
    [InlineData(5, 35, 8, 5)]
    [InlineData(5, 4, 5, 6)]
    [InlineData(8, 500, 10, null)]
    public void TimeAwayIsCreditedInWholePoints(int strength, int minutesAgo, int expected, int? minutesLeft)
    {
        long now = Clock.UnixSeconds;
        (Player.Strength, Player.StrengthRecoverTimeStamp) = (strength, now - minutesAgo * 60);
        Game.OpenChart();

        Assert.Equal($"{expected}", Header.strengthText.Text);
        // A null minutesLeft makes the whole sum null, hence a stamp of 0 at full strength. After
        // 35 minutes away, three points use up 30 and the stamp moves to now - 300.
        Assert.Equal(now + (minutesLeft - 10) * 60 ?? 0, Player.StrengthRecoverTimeStamp);
        Assert.Equal(minutesLeft is not null, Header.strengthTimeText.Owner.Active);
    }

    [Fact]
    public void TheCountdownCreditsOnePointAndStartsAgain()
    {
        (Player.Strength, Player.StrengthRecoverTimeStamp) = (7, Clock.UnixSeconds - 595);
        // The point falls due 5 seconds into the 12, so the new countdown stands near 09:53.
        Game.OpenChart();
        Game.Run(12);
        Assert.Equal(8, Player.Strength);
        Assert.StartsWith("09:5", Header.strengthTimeText.Text);
    }

    [Fact]
    public void ACheckThatArrivesAtFullStrengthStartsNothing()
    {
        Game.OpenChart();
        Player.Strength = 9;
        Player.Strength = 10;
        Game.Run(2);
        Assert.Equal(0, Player.StrengthRecoverTimeStamp);

        Game.Clock.Advance(TimeSpan.FromMinutes(25));
        Player.Strength = 7;
        Game.Run(2);
        Assert.Equal(7, Player.Strength);
        Assert.StartsWith("09:5", Header.strengthTimeText.Text);
    }

    [Fact]
    public void TheHeaderAndTheLobbysBarBothCountUp()
    {
        Game.OpenChart();
        Player.AddGold(500);
        Game.Run(1);
        Assert.Equal((Player.Gold, Player.Gold), (Header.curgold, MoneyInfoArea.Instance!.curgold));
    }
}
