/*
 * Supplies the weekly rules that RankGroupData calls during a refresh. When the week has changed,
 * the base class works out the player's place in the old group and has SendReward mail it, and
 * only then runs AfterPlaceMail, which clears the counters. That order matters because the place
 * is computed from the player's live counters.
 */
namespace Brakk.Game;

/// <summary>The weekly ranking, by the week's best streak of quick games and then by its wins. Weeks start on Sunday.</summary>
public sealed class RankQuickGameData : RankGroupData<RankQuickGameData>
{
    protected override TimeSpan Patience => TimeSpan.FromSeconds(300);

    protected override bool HasPlayed => PlayerData.Instance.QuickGameAllCount > 0;

    /// <summary>
    /// DayOfWeek counts from Sunday as 0, so a Wednesday (3) goes back three days and a Sunday
    /// stays. Date drops the time, which lets two week starts be compared for equality.
    /// </summary>
    public static DateTime WeekStart(DateTime time) => time.Date.AddDays(-(int)time.DayOfWeek);

    public static bool IsSameWeek(DateTime nowTime, DateTime lastTime) => WeekStart(nowTime) == WeekStart(lastTime);

    public override void SendReward(int selfRankIndex)
    {
        Log.Info("SendRward");
        var table = RankRewardData.Instance;
        // At game level 7, place 5 is in tier 2 and reads row 702.
        int id = table.GetId(PlayerData.Instance.GameLevel, RankRewardData.TierOf(selfRankIndex));
        Mail("Rank_WeekReward", selfRankIndex, RewardType.Gem, table.GetWeeklyGem(id), table.GetWeeklySkill(id), RewardType.ChestGolden);
    }

    protected override bool IsSamePeriod(DateTime nowTime, DateTime lastTime) => IsSameWeek(nowTime, lastTime);

    protected override DateTime PeriodStart(DateTime time) => WeekStart(time);

    /// <summary>
    /// Members equal in both figures keep their stored order, as LINQ's sort is stable.
    /// </summary>
    protected override IEnumerable<PlayerInfoParam> Order(IEnumerable<PlayerInfoParam> members) => members
        .OrderByDescending(member => member.QuickGameThisWeekHighestWinningStreaks)
        .ThenByDescending(member => member.QuickGameThisWeekWinCount);

    /// <summary>Starts the new week's counters, which the mail still needed as they were.</summary>
    protected override void AfterPlaceMail(long now)
    {
        PlayerInfoParam info = PlayerData.Instance.playerData.PlayerInfo;
        long stamp = info.QuickGameThisWeedTimeStamp;
        if (stamp == 0 || Util.TimeStamp2DateTime(stamp) >= WeekStart(Util.TimeStamp2DateTime(now)))
            return;

        (info.QuickGameThisWeekWinCount, info.QuickGameThisWeekWinningStreaks, info.QuickGameThisWeekHighestWinningStreaks) = (0, 0, 0);
        // The new stamp lies in the current week, so later refreshes of this week return above and
        // keep the wins counted since.
        info.QuickGameThisWeedTimeStamp = now;
        PlayerDataNetClient.Instance.SetPlayerInfo();
    }
}
