namespace Brakk.Game;

/// <summary>The weekly tab.</summary>
public sealed class RankQuickGameBox : RankGroupBox
{
    protected override string ReportedState => "QuickGameBox";

    protected override string RowTemplate => nameof(RankQuickGameItem);

    protected override void GetRankData(Action<List<PlayerInfoParam>> callback) => RankQuickGameData.Instance.GetRankData(callback);

    protected override DateTime EndOfPeriod(DateTime now) => RankQuickGameData.WeekStart(now).AddDays(7);

    protected override (int Money, int Pieces) RewardOf(int id) =>
        (RankRewardData.Instance.GetWeeklyGem(id), RankRewardData.Instance.GetWeeklySkill(id));
}
