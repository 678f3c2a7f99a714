namespace Brakk.Game;

/// <summary>The value of a skill is its skill index.</summary>
public enum SkillType
{
    None = 0,
    AddHP = 1,
    AddAP = 2,
    AddGold = 3,
    ReduceDamageCD = 4,
    AttackRecoverHP = 5,
}
