namespace Brakk.Game;

/// <summary>The effect of each skill at a level, and the cost of reaching that level from the one below.</summary>
public sealed class SkillLevelData : ICSVData<SkillLevelData>
{
    public SkillLevelData() => InitData("SkillLevelData");

    public float GetHP(int lv) => GetPropertyToFloat("HP", lv);

    public float GetAP(int lv) => GetPropertyToFloat("AP", lv);

    /// <summary>The extra share of every gold credit.</summary>
    public float GetGold(int lv) => GetPropertyToFloat("Gold", lv);

    /// <summary>The share cut off the weapons' reload time.</summary>
    public float GetSpeed(int lv) => GetPropertyToFloat("Speed", lv);

    /// <summary>The share of dealt damage regained as hit points.</summary>
    public float GetVamp(int lv) => GetPropertyToFloat("Vamp", lv);

    public float GetGoldCost(int lv) => GetPropertyToFloat("GoldCost", lv);

    public float GetSkillCost(int lv) => GetPropertyToFloat("SkillCost", lv);

    public float GetHPBySkillId(int skillId) => GetHP(BrakkIDTool.GetSkillLv(skillId));

    public float GetAPBySkillId(int skillId) => GetAP(BrakkIDTool.GetSkillLv(skillId));

    public float GetGoldBySkillId(int skillId) => GetGold(BrakkIDTool.GetSkillLv(skillId));

    public float GetSpeedBySkillId(int skillId) => GetSpeed(BrakkIDTool.GetSkillLv(skillId));

    public float GetVampBySkillId(int skillId) => GetVamp(BrakkIDTool.GetSkillLv(skillId));
}
