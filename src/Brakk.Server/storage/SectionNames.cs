namespace Brakk.Server;

/// <summary>The names under which the sections of a profile are stored and travel in a whole load or save.</summary>
public static class SectionNames
{
    public const string PlayerInfo = "playerInfo";
    public const string Chests = "chestData";
    public const string Pool = "brakkPool";
    public const string Ship1 = "brakkConfigure1";
    public const string Ship2 = "brakkConfigure2";
    public const string Ship3 = "brakkConfigure3";
    public const string SignIn = "signInData";
    public const string Skills = "skillData";
    public const string Missions = "missionData";
    public const string Guide = "guideData";
    public const string ShopGifts = "shopGiftData";
    public const string League = "leagueGameData";

    public static IReadOnlyList<string> All { get; } =
        [PlayerInfo, Chests, Pool, Ship1, Ship2, Ship3, SignIn, Skills, Missions, Guide, ShopGifts, League];
}
