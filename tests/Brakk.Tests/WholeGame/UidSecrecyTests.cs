/*
 * Leads one game through login, the web page, a declined payment, a refused reconnect, a fight and
 * restarts, then searches the whole log for the uid.
 */
namespace Brakk.Tests;

public sealed class UidSecrecyTests
{
    [Fact]
    public void TheLogOfAWholeVisitShowsOnlyTheEndOfTheUid()
    {
        using var game = TestGame.AtNickName();
        string uid = NetworkClient.Instance.uid;
        game.Restart();
        game.EditStoredProfile(Profiles.Veteran);
        game.EnterLobby();

        game.Tap(nameof(MainPanel.WebActivityOnClick));
        game.Tap("brakk://close");
        PayBuildPayManage.Instance.Pay(2, _ => { });
        game.AnswerPrompt(confirm: false);
        using (game.Server.Controls.Refuse("setChannelInfo"))
            game.Reconnect();
        game.Tap(nameof(MainPanel.QuickGameOnClick));
        game.DecideFight(wins: true);
        game.WaitFor(PanelType.GameWinShowPanel);
        game.Restart();

        // The masked form must appear, so a log that never mentions the uid cannot pass.
        Assert.True(game.Log.Contains(UidMask.Of(uid)));
        // Either the first or the last eight characters are enough to fail, so a uid cut short is
        // caught too.
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains(uid[..8]) || line.Contains(uid[^8..]));
    }
}
