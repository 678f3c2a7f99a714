namespace Brakk.Game;

/// <summary>The sections of the profile. All are null until the login has loaded them, and nothing reads them before.</summary>
public sealed class PlayerDataParam
{
    public PlayerInfoParam PlayerInfo = null!;
    public ChestDataParam ChestData = null!;
    public BrakkPoolParam BrakkPool = null!;
    public BrakkConfigureParam BrakkConfigure1 = null!;
    public BrakkConfigureParam BrakkConfigure2 = null!;
    public BrakkConfigureParam BrakkConfigure3 = null!;
    public SignInParam SignInData = null!;
    public SkillParam SkillData = null!;
    public MissionParam MissionData = null!;
    public GuideDataParam GuideData = null!;
    public ShopGiftJsonDataParam ShopGiftData = null!;
    public LeagueGameDataParam LeagueGameData = null!;
    public WebActivityDataParam WebActivityData = null!;

    /// <summary>
    /// An opened chest's gold, until the player takes it. The server stores it as paid, so a reloaded profile owes nothing.
    /// </summary>
    internal int OwedGold { get; set; }
}
