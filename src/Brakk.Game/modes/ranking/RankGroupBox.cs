/*
 * Shows a group ranking with a countdown to the end of its period. Show requests the members,
 * which Fill puts into the rows, and separately the server's time, from which EndOfPeriod sets the
 * finish. OnFrame then updates the remaining time, and at zero ConfirmEnd checks with the server
 * before the ranking is loaded again. Subclasses supply the data source, the rewards, the row
 * template and the period.
 */
namespace Brakk.Game;

/// <summary>A group ranking: its members under the rewards of their tiers, and the time that the period still has.</summary>
public abstract class RankGroupBox : RankPanelBoxBase
{
    public const int RowCount = 20;
    public const float RowPitch = 80, HeaderPitch = 58;

    public readonly List<RankGroupItem> itemList = [];
    public required ScrollArea scrollArea;
    public required SceneObject container;
    public required SceneObject waiting;
    public required Label endTips;

    private readonly ServerCountdown countdown = new();

    public abstract RankReward Rewards { get; }

    protected abstract string ReportedState { get; }

    protected abstract string RowTemplate { get; }

    /// <summary>How far below the top of the list the row of a place begins.</summary>
    public static float DepthOf(int place) => RankRewardData.TierOf(place) * HeaderPitch + (place - 1) * RowPitch;

    public override void Show()
    {
        Report(ReportedState);
        MakeRows();
        (waiting.Active, container.Active) = (true, false);
        scrollArea.Value = 0;
        GetRankData(Fill);
        Rewards.SetData(PlayerData.Instance.GameLevel);

        // The countdown rests until the server's time arrives, so a finish time from an earlier
        // Show is not counted down meanwhile.
        countdown.isUpdateTime = false;
        countdown.GetServerTime(() => (countdown.finishTime, countdown.isUpdateTime) = (EndOfPeriod(countdown.Now), true));
    }

    protected abstract void GetRankData(Action<List<PlayerInfoParam>> callback);

    protected abstract DateTime EndOfPeriod(DateTime now);

    protected override void OnFrame()
    {
        if (!countdown.Advance())
            return;

        string left = Util.SecondsToTimeChineseDay(countdown.SecondsLeft);
        endTips.Text = string.Format(LocalizationData.Instance.GetText("Wanted_Time"), left);
        if (countdown.SecondsLeft > 0)
            return;

        // Stopped before asking, so that reaching zero sends one request instead of one per frame.
        countdown.isUpdateTime = false;
        countdown.GetServerTime(ConfirmEnd);
    }

    protected override void OnPause(bool paused)
    {
        // Time went by during the pause, so the clock is set from the server again; the finish
        // time stays.
        if (!paused)
            countdown.GetServerTime();
    }

    private void ConfirmEnd()
    {
        // If the server still sees time left, the countdown resumes. Otherwise it stays stopped
        // and the members are fetched anew.
        countdown.isUpdateTime = countdown.SecondsLeft > 0;
        if (countdown.isUpdateTime)
            return;

        Log.Info("Time Over");
        GetRankData(Fill);
    }

    private void MakeRows()
    {
        while (itemList.Count < RowCount)
        {
            var row = ResourcesManager.Instance.LoadUIItem(RowTemplate)!.Require<RankGroupItem>();
            // The next place is Count + 1. If its tier is 1, place 1 begins 58 down, and half a
            // row more puts its middle at -98.
            itemList.Add(container.Attach(row).At(0, -DepthOf(itemList.Count + 1) - RowPitch / 2));
        }
    }

    private void Fill(List<PlayerInfoParam> members)
    {
        (waiting.Active, container.Active) = (false, true);
        foreach ((int i, RankGroupItem row) in itemList.Index())
        {
            row.SetActive(i < members.Count);
            if (i < members.Count)
                row.SetData(members[i], i + 1);
        }
    }
}
