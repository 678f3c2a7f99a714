/*
 * Finds a quick-game opponent and loads the battle. Start sends the first request, and
 * QuickGameRequestCallBack handles each reply by entering the battle, asking again or giving up,
 * with requstTimes carrying the count between replies.
 */
namespace Brakk.Game;

/// <summary>Asks the server for a quick-game opponent behind the busy overlay, and starts the battle.</summary>
public sealed class QuickGameSearch
{
    /// <summary>
    /// The first request counts too, so a search has at most two retries.
    /// </summary>
    private const int MaxRequests = 3;

    private int requstTimes;

    public void Start()
    {
        requstTimes = 1;
        int played = PlayerData.Instance.QuickGameAllCount;
        if (played <= 0)
            RankNetClient.Instance.GetQuickGameGuidePlayerData(played, QuickGameRequestCallBack);
        else
            RankNetClient.Instance.GetQuickGamePlayerData(QuickGameRequestCallBack);

        WaitPanel.Instance?.Show();
        CollectInfoEvent.SendEvent(EventType.QuickGameStart, "state", "start");
        if (played <= 0)
            CollectInfoEvent.SendEvent(EventType.QuickGameStart_first, "state", "start");
    }

    /// <param name="dataStr">The opponent's record; empty when the request failed.</param>
    public void QuickGameRequestCallBack(string dataStr)
    {
        if (QuickGameData.Instance.Init(dataStr))
        {
            PlayerData.Instance.GameMode = GameMode.QuickGame;
            PublicSceneObj.Instance?.LoadScene(SceneType.GameScene);
            QuickGameData.Instance.StatisticCompont();
        }
        else if (requstTimes < MaxRequests)
        {
            requstTimes++;
            // A retry asks for an ordinary opponent, even if the first request was for the guide
            // one.
            RankNetClient.Instance.GetQuickGamePlayerData(QuickGameRequestCallBack);
        }
        else
        {
            // The overlay stays up through the retries and comes down here so that the player can
            // go on.
            WaitPanel.Instance?.TakeDown();
            Log.Error("no quickgame data");
        }
    }
}
