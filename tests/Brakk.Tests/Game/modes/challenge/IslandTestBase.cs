/*
 * Starts a game in the lobby for each test and ends it in Dispose, so derived tests share no
 * running game. The static properties look up the current singleton at each access, which means a
 * panel has to exist before a test reads Chart, Rival or Production. The helpers tap and then run
 * the game briefly, so that its reaction has happened when they return.
 */
using Brakk.Server;

namespace Brakk.Tests;

/// <summary>A player in the lobby who has just reached the game level that opens the islands.</summary>
public abstract class IslandTestBase : IDisposable
{
    protected TestGame Game { get; } = TestGame.InLobby(arrange: profile =>
    {
        // Score and level are raised together, the current and the highest alike, so that the
        // profile agrees with itself.
        profile.PlayerInfo.Score = profile.PlayerInfo.HighestScore = GameLevelUnlockData.Instance.GetMinScore(2);
        profile.PlayerInfo.GameLevel = profile.PlayerInfo.HighestGameLevel = 2;
        LeagueGameDataParam league = profile.LeagueGameData;
        league.curScoreLevel = league.maxScoreLevel = league.preMaxScoreLevel = PropertyTool.maxScoreLevel;
    });

    protected static PlayerData Player => PlayerData.Instance;

    protected static ChallengeGameData Data => ChallengeGameData.Instance;

    protected static ChallengePanel Chart => ChallengePanel.Instance!;

    protected static ChallengeEnemyPanel Rival => ChallengeEnemyPanel.Instance!;

    protected static ChallengeProductPanel Production => ChallengeProductPanel.Instance!;

    protected ServerControls Controls => Game.Server.Controls;

    protected PanelType OnTop => Game.Lobby.curShowPanelType;

    protected Mail[] CargoMails => [.. Controls.MailOf(Game.AccountId).Where(mail => mail.Kind == MessageData.InfoReward)];

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Ids count from 1 and the list from 0: island 1 is islandList[0].
    /// </summary>
    protected static IslandItem Island(int id) => Chart.islandList[id - 1];

    protected void Refresh()
    {
        Chart.RefreshData(true);
        Game.Run(0.3f);
    }

    protected void WatchVideo(string button, bool toTheEnd = true)
    {
        Game.Tap(button);
        Game.AnswerPrompt(toTheEnd);
        Game.Run(0.5f);
    }

    /// <summary>Goes from the lobby to the newest mail of that kind, and opens it.</summary>
    protected void ReadMail(string kind)
    {
        Game.Tap(nameof(MainPanel.MailOnClick));
        Game.Run(0.5f);
        // First throws if the list holds no mail of that kind, so the mail must have arrived
        // before the call.
        Game.Tap(MessagePanel.Instance!.itemList.First(row => row.data.mesType == kind).Owner.GetAll<Button>().First());
        Game.Run(0.5f);
    }
}
