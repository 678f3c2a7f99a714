namespace Brakk.Game;

/// <summary>One recorded fight. The left side is the player who started it.</summary>
public sealed class RecordItemParam
{
    public string lUserId = "", rUserId = "";
    public int lRankIndex, rRankIndex;
    public PlayerInfoParam lPlayerInfo = null!, rPlayerInfo = null!;
    public SkillParam? lSkillData, rSkillData;
    public BrakkConfigureParam lBrakkConfigure = null!, rBrakkConfigure = null!;
}
