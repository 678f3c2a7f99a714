namespace Brakk.Game;

/// <summary>The numbers are written in reward strings and are the row ids of the reward table.</summary>
public enum RewardType
{
    Gold = 1,
    Gem = 2,
    Parts = 3,
    SkillAddHP = 4,
    SkilAddAP = 5,
    SkillAddGold = 6,
    SkillReduceDamageCD = 7,
    SkillAttackRecoverHP = 8,
    ChestWood = 9,
    ChestSteel = 10,
    ChestSilver = 11,
    ChestGolden = 12,
    SkillTotal = 13,
    BrakkObj = 14,
    None = 100,
}
