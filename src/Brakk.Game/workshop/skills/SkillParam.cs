namespace Brakk.Game;

/// <summary>The skill section of the profile.</summary>
public sealed class SkillParam
{
    public List<SkillItemParam>? SkillList;
    public SkillType CurrentApplySkillEffect;

    /// <summary>The id, level included, of the applied skill; 0 when none is applied.</summary>
    public int ApplySkillId;
}
