/*
 * Looks up what a skill has at all its levels in the SkillData table, whose row key is the level-1
 * id. Methods that take a full id turn it into that key first. The effect value alone also depends
 * on the level, so it comes from SkillLevelData.
 */
namespace Brakk.Game;

/// <summary>What belongs to a skill at all its levels; its row is that of its level-1 id.</summary>
public sealed class SkillData : ICSVData<SkillData>
{
    public SkillData() => InitData("SkillData");

    /// <summary>
    /// Sets the last two digits to 01: 305 becomes 305 - 5 + 1 = 301, and 301 stays 301.
    /// </summary>
    public int GetIndexId(int id) => id - id % 100 + 1;

    public SkillType GetSkillType(int id) => Enum.Parse<SkillType>(GetProperty("SkillType", GetIndexId(id)));

    public string GetSkillName(int id) => GetProperty("Name", GetIndexId(id));

    /// <summary>Holds "%d" where the effect value goes.</summary>
    public string GetSkillDesc(int id) => GetProperty("Desc", GetIndexId(id));

    public string GetSkillInfo(int id) => GetProperty("Info", GetIndexId(id));

    /// <summary>
    /// The type is read from the level-1 row, but the full id is passed on, so that its level picks
    /// the number. An unlisted type gives 0.
    /// </summary>
    public float GetSkillEffectValue(int id) => GetSkillType(id) switch
    {
        SkillType.AddHP => SkillLevelData.Instance.GetHPBySkillId(id),
        SkillType.AddAP => SkillLevelData.Instance.GetAPBySkillId(id),
        SkillType.AddGold => SkillLevelData.Instance.GetGoldBySkillId(id),
        SkillType.ReduceDamageCD => SkillLevelData.Instance.GetSpeedBySkillId(id),
        SkillType.AttackRecoverHP => SkillLevelData.Instance.GetVampBySkillId(id),
        _ => 0,
    };

    public int GetUnLockGameLevel(int id) => GetPropertyToInt("UnLockGameLevel", GetIndexId(id));

    public int GetSkillWeight(int skillindex) => GetPropertyToInt("Weight", BrakkIDTool.MakeSkillId(skillindex));

    public int GetMinUnLockGameLevel(int skillindex) => GetUnLockGameLevel(BrakkIDTool.MakeSkillId(skillindex));
}
