namespace Brakk.Game;

/// <summary>The headers of a group ranking's tiers, best first.</summary>
public abstract class RankReward : Component
{
    public required RankRewardItem[] itemList;

    public void SetData(int gameLevel)
    {
        foreach ((int i, RankRewardItem tier) in itemList.Index())
            tier.SetData(RankRewardData.Instance.GetId(gameLevel, i + 1));
    }
}
