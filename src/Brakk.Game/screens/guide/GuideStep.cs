namespace Brakk.Game;

/// <summary>The steps of <see cref="GuideTextData"/> that the code starts or resumes from. The table chains the others.</summary>
public static class GuideStep
{
    public const int Greeting = 101;
    public const int Gift = 201, OpenWorkshop = 202;
    public const int MountWeapons = 306, OpenItems = 307, PickCannon = 309, AimCannon = 310, LeaveWorkshop = 312;
    public const int QuickGame = 401, StartBattle = 501, OpenChest = 601;
    public const int WantedGame = 701, Skill = 801, ShopGift = 901;
    public const int Challenge = 1001, ChallengeTips = 1011, LeagueTips = 1101;
}
