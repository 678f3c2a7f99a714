namespace Brakk.Game;

/// <summary>The daily ranking, by score and then by the share of wanted fights won.</summary>
public sealed class RankWantedGameData : RankGroupData<RankWantedGameData>
{
    protected override TimeSpan Patience => TimeSpan.FromSeconds(360);

    protected override bool HasPlayed => PlayerData.Instance.WantedGameAllCount > 0;

    /// <summary>From 0 to 1; null, which orders below every rate, for one who has not fought.</summary>
    public static float? WinRateOf(PlayerInfoParam member) =>
        member.WantedGameAllCount > 0 ? (float)member.WantedGameWinCount / member.WantedGameAllCount : null;

    public override void SendReward(int selfRankIndex)
    {
        var table = RankRewardData.Instance;
        int id = table.GetId(PlayerData.Instance.GameLevel, RankRewardData.TierOf(selfRankIndex));
        Mail("Rank_DayReward", selfRankIndex, RewardType.Gold, table.GetDailyGold(id), table.GetDailySkill(id), RewardType.ChestSteel);
    }

    protected override bool IsSamePeriod(DateTime nowTime, DateTime lastTime) => nowTime.Date <= lastTime.Date;

    protected override DateTime PeriodStart(DateTime time) => time.Date;

    protected override IEnumerable<PlayerInfoParam> Order(IEnumerable<PlayerInfoParam> members) =>
        members.OrderByDescending(member => member.Score).ThenByDescending(WinRateOf);
}
