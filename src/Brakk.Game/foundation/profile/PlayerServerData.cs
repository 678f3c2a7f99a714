namespace Brakk.Game;

/// <summary>
/// A player as served to others. Info and ship are present in every record that <see cref="IsUsable"/> accepts.
/// </summary>
public sealed class PlayerServerData
{
    public PlayerInfoParam PlayerInfo = null!;
    public BrakkConfigureParam BrakkConfigure = null!;
    public SkillParam? SkillData;
    public string userId = "";

    public PlayerServerData()
    {
    }

    public PlayerServerData(PlayerInfoParam info, BrakkConfigureParam configure, SkillParam? skills)
    {
        PlayerInfo = info;
        BrakkConfigure = configure;
        SkillData = skills;
    }

    /// <summary>Whether a battle can be built from this record.</summary>
    public bool IsUsable() => PlayerInfo is not null && BrakkConfigure?.Hull is not null;
}
