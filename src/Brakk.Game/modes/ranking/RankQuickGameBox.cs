/*
 * Gives the shared group box its weekly parts: the data source, the row template, the reward
 * headers and the end of the week.
 */
namespace Brakk.Game;

/// <summary>The weekly tab.</summary>
public sealed class RankQuickGameBox : RankGroupBox
{
    public required RankQuickReward quickReward;

    public override RankReward Rewards => quickReward;

    protected override string ReportedState => "QuickGameBox";

    protected override string RowTemplate => nameof(RankQuickGameItem);

    protected override void GetRankData(Action<List<PlayerInfoParam>> callback) => RankQuickGameData.Instance.GetRankData(callback);

    /// <summary>
    /// On a Wednesday the 10th the week began on Sunday the 7th, so it ends as the 14th begins.
    /// </summary>
    protected override DateTime EndOfPeriod(DateTime now) => RankQuickGameData.WeekStart(now).AddDays(7);
}
