/*
 * Turns the skill of one side into bonuses for its ship. Init calls CheckSkill once the hull is
 * mounted and before the hit points are summed, because the health bonus goes into that sum.
 * Weapon damage and cooldown are changed on the hull at once, while the life steal share is kept
 * for ShipRecoverHp to read at each hit.
 */
namespace Brakk.Game;

// The skill that a side brings to the fight. Each ship fills in the values of its own side.
public sealed partial class BrakkShip
{
    public float selfSkillAddHp;
    public float selfSkillAddAp;
    public float enemySkillAddHp;
    public float enemySkillAddAp;
    /// <summary>
    /// A share of the damage dealt, cut to whole points: 0.5 of 15 gives back 7.
    /// </summary>
    public float selfAttackRecoverHpPercent;
    public float enemyAttackRecoverHpPercent;
    public SkillParam? enemySkill;

    /// <summary>
    /// Has to come before Init, where the skill is read; null leaves the enemy without a bonus.
    /// </summary>
    public void SetEnemySkill(SkillParam? skill) => enemySkill = skill;

    private void CheckSkill()
    {
        (SkillType type, int skillId) = isEnemy
            ? (enemySkill?.CurrentApplySkillEffect ?? SkillType.None, enemySkill?.ApplySkillId ?? 0)
            : (PlayerData.Instance.CurrentApplySkill, PlayerData.Instance.CurrentApplySkillId);
        SkillLevelData levels = SkillLevelData.Instance;
        (float Hp, float Ap, float Vamp) bonus = default;
        // An id of 0 means no skill, whatever the type says, and leaves all three bonuses at zero.
        switch (skillId == 0 ? SkillType.None : type)
        {
            case SkillType.AddHP:
                bonus.Hp = levels.GetHPBySkillId(skillId);
                break;
            case SkillType.AddAP:
                bonus.Ap = levels.GetAPBySkillId(skillId);
                own_hull.AddAllWeaponDamage((int)bonus.Ap);
                break;
            case SkillType.ReduceDamageCD:
                own_hull.ReduceAllWeaponCD(levels.GetSpeedBySkillId(skillId));
                break;
            case SkillType.AttackRecoverHP:
                bonus.Vamp = levels.GetVampBySkillId(skillId);
                break;
        }

        (selfSkillAddHp, selfSkillAddAp, selfAttackRecoverHpPercent) = isEnemy ? default : bonus;
        (enemySkillAddHp, enemySkillAddAp, enemyAttackRecoverHpPercent) = isEnemy ? bonus : default;
    }
}
