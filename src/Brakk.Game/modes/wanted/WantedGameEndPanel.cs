/*
 * Settles a finished run in two steps. InitData reads opponents and results from WantedGameData,
 * works out the change in score, fills the rows and books the run into the profile. Show then
 * animates the figures left in the fields, checks the mission, saves the profile and sends it to
 * the server. InitData must therefore run before Show, which computes nothing itself and whose
 * save covers what was booked.
 */
namespace Brakk.Game;

/// <summary>Books a wanted run into the profile and counts its score up.</summary>
public sealed class WantedGameEndPanel : BattleResultPanel
{
    /// <summary>What winning every fight of a run adds.</summary>
    public const int SweepBonus = 30;

    private const int WinsForStreak = 3;
    private const float CountSeconds = 1;

    public readonly List<WantedGameEndItem> itemList = [];
    public required SceneObject containerTran;
    public required SceneObject getContain;
    public required SceneObject sweepGO;
    public required Label sweepText;
    public required Label scoreText;
    public required Label addScoreText;

    /// <summary>What the run added to the total. It takes the counting figure's place once that has poured into the total.</summary>
    public required Label earnedText;

    private int addscore;
    private int curScore;
    private bool isSweep;

    /// <summary>The score before the run, from which the screen counts.</summary>
    private int curScoreCount;

    public static WantedGameEndPanel? Instance => Current<WantedGameEndPanel>.Value;

    private static PlayerData Player => PlayerData.Instance;

    public override void Init()
    {
        Current<WantedGameEndPanel>.Value = this;
        base.Init();
        InitItemList();
    }

    /// <summary>
    /// Takes the rows in the container's child order, which FillRows pairs with the opponents by
    /// index. Clearing first keeps a second call from listing them twice.
    /// </summary>
    public void InitItemList()
    {
        itemList.Clear();
        itemList.AddRange(containerTran.Children.Select(row => row.Require<WantedGameEndItem>()));
    }

    /// <summary>Settles the run, which must happen exactly once. True when it gained score.</summary>
    public bool InitData()
    {
        WantedGameData run = WantedGameData.Instance;
        List<int> changes = run.GetScores();
        int wins = run.GetWinStates().Count(won => won);
        // Measured against the opponents actually met, so three wins sweep a run of three. Five
        // wins worth 10 each would make addscore 50 + 30 = 80.
        isSweep = wins == run.EnemyCount;
        addscore = changes.Sum() + (isSweep ? SweepBonus : 0);
        // Read before Book changes the score, while curScore is read after it. The count on screen
        // thus ends at the score the profile really holds, whatever AddScore makes of the change.
        curScoreCount = Saturating.Of(Player.Score);
        scoreText.Text = $"{curScoreCount}";
        addScoreText.Text = "+0";
        earnedText.Text = string.Format(LocalizationData.Instance.GetText("Wanted_Earned"), Signed(addscore));
        earnedText.SetActive(false);
        FillRows(run, changes);
        Book(wins, run.EnemyCount);
        curScore = Saturating.Of(Player.Score);
        // Book has already added this run's fights, so the two counts match when there were none
        // before it. Called ahead of Book, the test would fail for a first run.
        Report(wins, isFirstRun: Player.WantedGameAllCount == run.EnemyCount);
        return addscore > 0;
    }

    public override void Show()
    {
        base.Show();
        // Rows that FillRows switched off are passed over; the index still sets the delay of the
        // others.
        foreach ((int index, WantedGameEndItem row) in itemList.Index().Where(row => row.Item.Owner.Active))
            row.ShowAnim(index);

        addScoreText.Colour = WantedGameEndItem.ColourOf(isGain: addscore > 0);
        // The total stays put while the change counts up from 0; only then does PourIntoScore move
        // it.
        this.TweenInt(0, addscore, CountSeconds, count => addScoreText.Text = Signed(count))
            .OnComplete(PourIntoScore);
        MissionCheckControl.Instance.Check(MissionCheckControl.MissionType.WantedGame, 1);
        Player.SaveData();
        PlayerDataNetClient.Instance.SetPlayerInfo();
        BrakkPSManager.Instance.PlayBrakkPS(new BrakkPSParam(ResultDressing.GlowEffect, getContain, new Vector3(0, 65, 0)));
    }

    public void ContinueOnClick() => LoadScene();

    /// <summary>
    /// Zero gets a plus, and a negative number already carries its minus.
    /// </summary>
    private static string Signed(int change) => change >= 0 ? $"+{change}" : $"{change}";

    private static void Report(int wins, bool isFirstRun)
    {
        string[] pairs = ["state", "Finish", "winCount", $"{wins}"];
        CollectInfoEvent.SendEvent(EventType.WantedGameFinish, pairs);
        if (isFirstRun)
            CollectInfoEvent.SendEvent(EventType.WantedGameFinish_first, pairs);
    }

    /// <summary>
    /// Rows, changes and win states share one index. With three opponents, rows 3 and 4 are hidden
    /// and skipped, because changes[3] would be out of range.
    /// </summary>
    private void FillRows(WantedGameData run, List<int> changes)
    {
        foreach ((int i, WantedGameEndItem row) in itemList.Index())
        {
            row.SetActive(i < run.EnemyCount);
            if (i >= run.EnemyCount)
                continue;

            row.SetData(changes[i], run.winStates[i]);
            row.SetOpponent(run.enemyServerDataList[i].PlayerInfo);
        }
    }

    private void Book(int wins, int fights)
    {
        Player.WantedGameWinCount = Saturating.Add(Player.WantedGameWinCount, wins);
        Player.WantedGameAllCount = Saturating.Add(Player.WantedGameAllCount, fights);
        Player.AddScore(addscore);
        Log.Info("end");

        // Filled after AddScore, so that the activity record takes the new score and level.
        WebActivityDataParam activity = Player.playerData.WebActivityData;
        (activity.score, activity.maxScoreLevel) = (Player.Score, Player.MaxScoreLevel);
        activity.wantedGameTimes++;

        PlayerInfoParam info = Player.playerData.PlayerInfo;
        // Counts runs in a row, not fights: from a streak of 4, a run with three wins makes 5 and
        // one with two wins makes 0.
        info.WantedGameScoreAddCountStreaks = wins >= WinsForStreak ? Saturating.Add(info.WantedGameScoreAddCountStreaks, 1) : 0;
    }

    /// <summary>
    /// Runs both counts over the same second, so the change seems to flow into the total: with 100
    /// before and 80 gained, one goes from 100 to 180 while the other falls from 80 to 0. The sweep
    /// message appears as this starts.
    /// </summary>
    private void PourIntoScore()
    {
        sweepText.Text = string.Format(LocalizationData.Instance.GetText("Wanted_Sweep"), SweepBonus);
        sweepGO.Active = isSweep;
        this.TweenInt(curScoreCount, curScore, CountSeconds, count => scoreText.Text = $"{count}");
        this.TweenInt(addscore, 0, CountSeconds, count => addScoreText.Text = $"{count}").OnComplete(() =>
        {
            addScoreText.SetActive(false);
            earnedText.SetActive(true);
        });
    }
}
