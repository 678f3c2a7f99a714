namespace Brakk.Game;

/// <summary>The five skills, of which at most one is applied. Nothing here uploads.</summary>
public sealed partial class PlayerData
{
    /// <summary>What a piece is worth once its skill can rise no further.</summary>
    public const int GoldPerSparePiece = 10;

    private const int FirstSkillPieces = 6;

    /// <summary>The applied skill's type and id.</summary>
    public event Action<SkillType, int>? OnSkillApplyChange;

    /// <summary>The skill index and the pieces now held.</summary>
    public event Action<int, int>? OnSkillPieceNumChange;

    public SkillType CurrentApplySkill => playerData.SkillData?.CurrentApplySkillEffect ?? SkillType.None;

    public int CurrentApplySkillId => playerData.SkillData?.ApplySkillId ?? 0;

    private List<SkillItemParam> Skills => (playerData.SkillData ??= new SkillParam()).SkillList ??= [];

    public List<SkillItemParam>? GetSkillList() => playerData.SkillData?.SkillList;

    /// <summary>The record of skill 1 to 5: made when missing, unlocked when its game level has been reached.</summary>
    public SkillItemParam GetSkillParam(int skillindex)
    {
        if (FindSkill(skillindex) is not { } skill)
        {
            int id = BrakkIDTool.MakeSkillId(skillindex);
            skill = new SkillItemParam(id, skillindex == 1 ? FirstSkillPieces : 0, islock: !IsLevelReachedFor(id));
            Skills.Add(skill);
        }
        else if (skill.SkillState == SkillState.Lock && IsLevelReachedFor(skill.SkillId))
        {
            skill.SkillState = SkillState.UnEffect;
            double percent = (Skills.IndexOf(skill) + 1) * 100.0 / PropertyTool.SkillCount;
            IOSSocialManage.Instance.ReportProgress(IOSSocialManage.AchievementType.achievement_tome, percent);
        }

        return skill;
    }

    /// <summary>Adds pieces to a skill, or pays them as gold when it is at the highest level.</summary>
    public void AddSkillPieceNum(int skillindex, int num)
    {
        if (FindSkill(skillindex) is not { } skill)
        {
            Log.Error("No This Skill, Check It : " + skillindex);
        }
        else if (IsAtHighestLevel(skill))
        {
            AddGold(Saturating.Of((long)num * GoldPerSparePiece));
        }
        else
        {
            skill.SkillPieceNum = Saturating.Add(skill.SkillPieceNum, num);
            OnSkillPieceNumChange?.Invoke(skillindex, skill.SkillPieceNum);
        }

        TellMissions(MissionCheckControl.MissionType.GetTome_AddHP, skillindex, num);
    }

    /// <summary>Spends pieces, which the caller has made sure of, on one level. Does nothing at the highest level.</summary>
    public void UpgradeSkill(SkillItemParam param, int costnum)
    {
        if (IsAtHighestLevel(param))
            return;

        if (Skills.Find(other => other.SkillId == param.SkillId) is { } skill)
        {
            skill.SkillPieceNum -= costnum;
            skill.SkillId++;
            if (CurrentApplySkill == SkillData.Instance.GetSkillType(skill.SkillId))
                Apply(skill.SkillId);
        }

        TellMissions(MissionCheckControl.MissionType.UseTome_AddHP, BrakkIDTool.GetSkillIndex(param.SkillId), costnum);
    }

    public void StartApplySkill(SkillItemParam param)
    {
        foreach (var other in Skills.Where(other => other.SkillState == SkillState.Effect))
            other.SkillState = SkillState.UnEffect;

        if (Skills.Find(other => other.SkillId == param.SkillId) is { } skill)
        {
            skill.SkillState = SkillState.Effect;
            Apply(skill.SkillId);
        }
    }

    private static bool IsAtHighestLevel(SkillItemParam skill) =>
        BrakkIDTool.GetSkillLv(skill.SkillId) >= PropertyTool.MaxSkillLevel;

    /// <summary>The mission types of the five skills follow each other in skill order.</summary>
    private static void TellMissions(MissionCheckControl.MissionType ofFirstSkill, int skillindex, int count)
    {
        if (skillindex is >= 1 and <= PropertyTool.SkillCount)
            MissionCheckControl.Instance.Check(ofFirstSkill + (skillindex - 1), count);
    }

    private SkillItemParam? FindSkill(int skillindex) =>
        Skills.Find(skill => BrakkIDTool.GetSkillIndex(skill.SkillId) == skillindex);

    private bool IsLevelReachedFor(int skillId) => GameLevel >= SkillData.Instance.GetUnLockGameLevel(skillId);

    private void Apply(int skillId)
    {
        playerData.SkillData.ApplySkillId = skillId;
        playerData.SkillData.CurrentApplySkillEffect = SkillData.Instance.GetSkillType(skillId);
        OnSkillApplyChange?.Invoke(CurrentApplySkill, skillId);
    }
}
