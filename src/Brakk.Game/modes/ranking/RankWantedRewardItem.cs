/*
 * Shows one tier's daily gold and skill amounts, both looked up in RankRewardData by the same id.
 */
namespace Brakk.Game;

/// <summary>A tier of the daily ranking.</summary>
public sealed class RankWantedRewardItem : RankRewardItem
{
    public readonly Label goldText = Kit.Label(24);

    public override void SetData(int id)
    {
        goldText.Text = $"{RankRewardData.Instance.GetDailyGold(id)}";
        skillText.Text = $"{RankRewardData.Instance.GetDailySkill(id)}";
    }
}
