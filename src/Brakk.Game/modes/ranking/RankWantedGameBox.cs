/*
 * Binds the shared ranking tab to the daily list: rows, rewards and data come from the wanted-game
 * classes, and a period ends at the midnight after the given time.
 */
namespace Brakk.Game;

/// <summary>The daily tab.</summary>
public sealed class RankWantedGameBox : RankGroupBox
{
    public required RankWantedReward wantedReward;

    public override RankReward Rewards => wantedReward;

    protected override string ReportedState => "WantedGameBox";

    protected override string RowTemplate => nameof(RankWantedGameItem);

    protected override void GetRankData(Action<List<PlayerInfoParam>> callback) => RankWantedGameData.Instance.GetRankData(callback);

    protected override DateTime EndOfPeriod(DateTime now) => now.Date.AddDays(1);
}
