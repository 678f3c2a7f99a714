/*
 * Opens the captain panel in a lobby with an arranged record, and checks that a captain must be
 * won before the choice is taken and stored, and how the win rate is written.
 */
namespace Brakk.Tests;

public sealed class CaptainPanelTests
{
    [Fact]
    public void OnlyAWonCaptainCanBeChosenAndTheChoiceOutlastsARestart()
    {
        // These are exactly the wins that captain 2 needs, so the first tap counts and the tap on
        // the next cell must leave the choice alone.
        using var game = TestGame.InLobby(arrange: profile =>
            profile.PlayerInfo.QuickGameWinCount = QuickGameUnLockData.Instance.GetWinsForCaptain(2));
        CaptainPanel panel = Open(game);

        game.Tap(panel.itemList[1]);
        game.Tap(panel.itemList[2].Owner.Position.AsVector2());

        Assert.Equal([2], panel.itemList.Where(cell => cell.hookGO.Active).Select(cell => cell.captainId));
        Assert.Equal("captain_02_full", panel.captainBodyIcon.Name);
        game.Restart();
        Assert.Equal(2, game.StoredProfile().PlayerInfo.SelectCaptainId);
    }

    /// <summary>
    /// With no games played the rate must still be a number, 0.00%; 1 of 3 is rounded to two
    /// decimals.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0.00%")]
    [InlineData(1, 3, "33.33%")]
    public void TheRecordShowsTheWinRate(int wins, int games, string rate)
    {
        using var game = TestGame.InLobby(arrange: profile =>
            (profile.PlayerInfo.WantedGameWinCount, profile.PlayerInfo.WantedGameAllCount) = (wins, games));

        game.Tap(Open(game).infoPartBtn.ToWorld(new Vector2(-40, 0)));

        Assert.True(game.Shows(rate));
    }

    private static CaptainPanel Open(TestGame game)
    {
        game.Lobby.Show(PanelType.CaptainPanel);
        game.Run(0.5f);
        return CaptainPanel.Instance!;
    }
}
