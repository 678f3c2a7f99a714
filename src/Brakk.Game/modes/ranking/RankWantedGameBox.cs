namespace Brakk.Game;

/// <summary>The daily tab.</summary>
public sealed class RankWantedGameBox : RankGroupBox
{
    protected override string ReportedState => "WantedGameBox";

    protected override string RowTemplate => nameof(RankWantedGameItem);

    protected override void GetRankData(Action<List<PlayerInfoParam>> callback) => RankWantedGameData.Instance.GetRankData(callback);

    protected override DateTime EndOfPeriod(DateTime now) => now.Date.AddDays(1);

    protected override (int Money, int Pieces) RewardOf(int id) =>
        (RankRewardData.Instance.GetDailyGold(id), RankRewardData.Instance.GetDailySkill(id));
}
