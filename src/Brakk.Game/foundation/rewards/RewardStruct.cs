namespace Brakk.Game;

/// <summary>A reward as screens hand it to each other.</summary>
public struct RewardStruct(RewardType type, int count)
{
    /// <summary>The reward type of a skill's pieces is its skill index plus this.</summary>
    public const int SkillIndexOffset = 3;

    public RewardType rewardType = type;
    public int rewardCount = count;

    public RewardStruct(int skillIndex, int pieces)
        : this((RewardType)(skillIndex + SkillIndexOffset), pieces)
    {
    }
}
