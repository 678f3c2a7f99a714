/*
 * Fills a weekly tier's header from the reward row whose id RankReward derives from game level and
 * tier.
 */
namespace Brakk.Game;

/// <summary>A tier of the weekly ranking.</summary>
public sealed class RankQuickRewardItem : RankRewardItem
{
    public readonly Label gemText = Kit.Label(24);

    public override void SetData(int id)
    {
        gemText.Text = $"{RankRewardData.Instance.GetWeeklyGem(id)}";
        skillText.Text = $"{RankRewardData.Instance.GetWeeklySkill(id)}";
    }
}
