/*
 * Holds one shape for each profile section, and through Check refuses a section that does not fit
 * its shape. The shapes are built once, when the type is initialized, from the word lists, the
 * number limits and the game's tables, and each later check uses the same ones. Pool and ships
 * take theirs from PartShapes, which covers slots and levels; a ship's load is left to
 * PartShapes.LoadFault, so passing Check does not mean that a ship is within its load.
 */
using static Brakk.Server.SectionNames;
using static Brakk.Server.Shapes;

namespace Brakk.Server;

/// <summary>Each profile section as the game writes it, member for member.</summary>
internal static class SectionShapes
{
    /// <summary>The player's ships; the player info names one by its number from 1.</summary>
    private const int Ships = 3;

    /// <summary>Where the game's counter of strength stops; it spends strength only when there is enough.</summary>
    private const int MaxStrength = 10;

    /// <summary>The chest index that stands for none being opened.</summary>
    private const int NoChestOpening = -1;

    /// <summary>
    /// These words, like those of the three lists below, are what OneOf accepts in a section. A
    /// mode that the game gains must be added here too, or every player info that names it is
    /// refused whole.
    /// </summary>
    private static readonly string[] GameModes =
        ["QuickGame", "PracticeGame", "WantedGame", "ChallengeGame", "FightRecordGame", "LeagueGame"];

    private static readonly string[] ChestTypes = ["Wood", "Steel", "Silver", "Golden", "Giant", "Epic", "Legendary", "None"];

    private static readonly string[] ChestStates = ["Empty", "UnOpen", "Opening", "CanGet"];

    private static readonly string[] SkillStates = ["Lock", "Effect", "UnEffect"];

    /// <summary>
    /// For 40203, IsSkill looks up row 40201, the skill's first level, in SkillData and then wants
    /// 3 to be no more than the number of rows in SkillLevelData. 40200 fails, since levels start
    /// at 1.
    /// </summary>
    private static readonly Shape SkillId = IntWhere(IsSkill, "names no skill");

    /// <summary>
    /// Must stay below the lists and SkillId: static fields are initialized in the order of the
    /// text, so one declared further down would still be null when the shapes are built. Some ids
    /// may name nothing: SelectCaptainId passes at 0 or below and ApplySkillId at 0, without a look
    /// at the tables.
    /// </summary>
    private static readonly Dictionary<string, Shape> BySection = new()
    {
        [PlayerInfo] = Record(
            ("FightNum", Float), ("MaxFightNum", Float), ("GameMode", OneOf(GameModes)), ("SelectConfigureIndex", IntFrom(1, Ships)),
            ("HighestGameLevel", Count), ("HighestScore", LongCount), ("WantedGameWinCount", Count), ("WantedGameAllCount", Count),
            ("WantedGameScoreAddCountStreaks", Count), ("HighestWinningStreaks", Count), ("QuickGameAllCount", Count),
            ("QuickGameThisWeekWinCount", Count), ("QuickGameThisWeekWinningStreaks", Count),
            ("QuickGameThisWeekHighestWinningStreaks", Count), ("StrengthRecoverTimeStamp", LongCount), ("nickName", Text),
            ("SelectCaptainId", IntWhere(id => id <= 0 || TableSource.Load("CaptainData").Find(id) != null, "names no captain")),
            ("GameLevel", Count), ("Score", LongCount), ("WinningStreaks", Count), ("QuickGameWinCount", Count),
            ("QuickGameThisWeedTimeStamp", LongCount), ("Gold", Count), ("Gem", Count), ("Part", Count),
            ("Strength", IntFrom(0, MaxStrength))),
        [Chests] = Record(
            ("ChestOpeningIndex", IntFrom(NoChestOpening)), ("ChestDropCount", Count), ("ChestGetPoint", Count),
            ("chestObjList", ListOf(Record(
                ("ReduceTime", Int), ("LastUpgradeChestBoxTimeStamp", Long), ("ChestType", OneOf(ChestTypes)),
                ("ChestState", OneOf(ChestStates)), ("ChestGameLevel", Int), ("StartOpenTimeStamp", Long))))),
        [Pool] = PartShapes.Pool,
        [Ship1] = PartShapes.Ship,
        [Ship2] = PartShapes.Ship,
        [Ship3] = PartShapes.Ship,
        [SignIn] = Record(("LastSignTick", Long), ("SignInTimes", Count)),
        [Skills] = Record(
            ("SkillList", ListOf(Record(("SkillId", SkillId), ("SkillState", OneOf(SkillStates)), ("SkillPieceNum", Count))).OrNull()),
            ("CurrentApplySkillEffect", OneOf(["None", .. TableSource.Load("SkillData").Rows.Select(row => row["SkillType"])])),
            ("ApplySkillId", IntWhere(id => id == 0 || IsSkill(id), "names no skill"))),
        [Missions] = Record(
            ("missionIdList", ListOf(Int)), ("missionCountList", ListOf(Int)), ("finishCount", Int), ("lastRefreshTime", Long)),
        [Guide] = Record(
            ("guideId", Int), ("mainPanelFirstGuide", Flag), ("configurePanelGuide", Flag), ("chestBoxGuide", Flag),
            ("skillPanelGuide", Flag), ("rankPanelGuide", Flag), ("captainPanelGuide", Flag), ("quickGameGuide", Flag),
            ("wantedGameGuide", Flag), ("shopGiftGuide", Flag), ("challengeGameEnterGuide", Flag),
            ("challengeGameTipsGuide", Flag), ("leagueGameTipsGuide", Flag), ("gameSceneStartGameGuide", Flag)),
        [ShopGifts] = Record(
            ("isShopFirstPay", Flag), ("isBuyNewPlayerGift", Flag), ("AlreadyBuyPayIndexList", ListOf(Int)),
            ("ShopGiftJsonData", ListOf(Record(("GiftIndex", Int), ("StartTimeStamp", Long))).OrNull()),
            ("IsBuyMonthCard", Flag), ("MonthCardRewardTimes", Int), ("MonthCardBuyTimeStamp", Long),
            ("deliveredPaymentKeys", ListOf(Text).OrNull())),
        [League] = Record(
            ("refreshTimeStamp", Long), ("curScoreLevel", Int), ("maxScoreLevel", Int), ("preMaxScoreLevel", Int),
            ("opponentIds", ListOf(Text)), ("changeOpponentTiems", ListOf(Int)), ("isWin", ListOf(Flag))),
    };

    /// <summary>Refuses a section that the game would not have written.</summary>
    /// <exception cref="RefusalException">It has a member that the game does not write, or one of another shape.</exception>
    public static void Check(string section, JsonObject value)
    {
        // A shape returns null for a value that fits, otherwise the text of its fault. The section
        // must be a key of BySection; another name throws KeyNotFoundException, which the router
        // answers as a failure of the server and not as a malformed request.
        if (BySection[section](value) is string fault)
            throw new RefusalException(ReplyCode.Malformed, $"{section}: {fault}.");
    }

    /// <summary>A skill id is 4, two digits of the skill and two of its level.</summary>
    private static bool IsSkill(int id) =>
        TableSource.Load("SkillData").Find(id / 100 * 100 + 1) != null
        && id % 100 >= 1 && id % 100 <= TableSource.Load("SkillLevelData").Rows.Count;
}
