/*
 * Builds the sections of a new profile as JSON, keyed by section name, from constants and one row
 * of the component reward table. Sections calls a builder for each section and takes the skills
 * from SkillSet.OfNewcomer. Each call makes new nodes, which matters because a JsonNode can have
 * only one parent and so cannot be shared between profiles. Nothing is stored here; that is left
 * to the caller.
 */
namespace Brakk.Server;

/// <summary>The profile that registration makes: a bare hull, and in the pool the parts that the tutorial hands over.</summary>
internal static class StarterProfile
{
    public const int HullId = 110101;

    /// <summary>
    /// UpgradeParts fills the "Part" count of the player info; it is separate from the hulls,
    /// weapons and items that Pool hands out.
    /// </summary>
    private const int Gold = 500, Gems = 50, UpgradeParts = 120, ChestSlots = 4, NewPlayerGiftRow = 1;

    /// <summary>Kind 4 is ready at once; the tutorial has the player claim it.</summary>
    private static readonly int[] FreeGiftKinds = [4, 1, 2];

    /// <summary>
    /// Guide writes each of these names as false, so a name added here shows up only in profiles
    /// built afterwards.
    /// </summary>
    private static readonly string[] GuideFlags =
    [
        "mainPanelFirstGuide", "configurePanelGuide", "chestBoxGuide", "skillPanelGuide", "rankPanelGuide", "captainPanelGuide",
        "quickGameGuide", "wantedGameGuide", "shopGiftGuide", "challengeGameEnterGuide", "challengeGameTipsGuide",
        "leagueGameTipsGuide", "gameSceneStartGameGuide",
    ];

    public static Dictionary<string, JsonObject> Sections() => new()
    {
        [SectionNames.PlayerInfo] = PlayerInfo(),
        [SectionNames.Chests] = Chests(),
        [SectionNames.Pool] = Pool(),
        [SectionNames.Ship1] = Ship(new Part(HullId)),
        [SectionNames.Ship2] = Ship(null),
        [SectionNames.Ship3] = Ship(null),
        [SectionNames.SignIn] = new() { ["LastSignTick"] = 0, ["SignInTimes"] = 0 },
        [SectionNames.Skills] = SkillSet.OfNewcomer.ToJson(),
        [SectionNames.Missions] = Missions(),
        [SectionNames.Guide] = Guide(),
        [SectionNames.ShopGifts] = ShopGifts(),
        [SectionNames.League] = League(),
    };

    /// <summary>
    /// The nickname starts empty and stays so until one is set: when a save carries an empty name,
    /// ProfileRoutes puts the stored one in its place. The weekly stamp goes under the key that
    /// WeeklyCounters writes, so that its first write replaces this zero and adds no second member.
    /// </summary>
    public static JsonObject PlayerInfo() => new()
    {
        ["FightNum"] = 1,
        ["MaxFightNum"] = 1,
        ["GameMode"] = "QuickGame",
        ["SelectConfigureIndex"] = 1,
        ["HighestGameLevel"] = 1,
        ["HighestScore"] = 0,
        ["WantedGameWinCount"] = 0,
        ["WantedGameAllCount"] = 0,
        ["WantedGameScoreAddCountStreaks"] = 0,
        ["HighestWinningStreaks"] = 0,
        ["QuickGameAllCount"] = 0,
        ["QuickGameThisWeekWinCount"] = 0,
        ["QuickGameThisWeekWinningStreaks"] = 0,
        ["QuickGameThisWeekHighestWinningStreaks"] = 0,
        ["StrengthRecoverTimeStamp"] = 0,
        ["nickName"] = "",
        ["SelectCaptainId"] = 1,
        ["GameLevel"] = 1,
        ["Score"] = 0,
        ["WinningStreaks"] = 0,
        ["QuickGameWinCount"] = 0,
        [WeeklyCounters.StampKey] = 0,
        ["Gold"] = Gold,
        ["Gem"] = Gems,
        ["Part"] = UpgradeParts,
        ["Strength"] = 10,
    };

    /// <summary>
    /// Each slot gets an object of its own, since one node cannot stand in the array four times.
    /// All slots start empty, and the opening index of -1 names none of them.
    /// </summary>
    private static JsonObject Chests() => new()
    {
        ["ChestOpeningIndex"] = -1,
        ["ChestDropCount"] = 0,
        ["chestObjList"] = Enumerable.Range(0, ChestSlots).Select(_ => new JsonObject
        {
            ["ReduceTime"] = 0,
            ["LastUpgradeChestBoxTimeStamp"] = -1,
            ["ChestType"] = "Wood",
            ["ChestState"] = "Empty",
            ["ChestGameLevel"] = 1,
            ["StartOpenTimeStamp"] = 0,
        }).ToJsonArray(),
        ["ChestGetPoint"] = 2,
    };

    private static JsonObject Pool()
    {
        // Each id in the row becomes its own part, so an id listed twice would give two parts.
        int[] ids = TableSource.Load("ComponentRewardData")[NewPlayerGiftRow].Ints("ComponentList");
        Part[] gift = [.. ids.Select(id => new Part(id))];
        // Picks the parts of one type in the order of the table. A part of a type other than the
        // three below would land in no list.
        JsonArray OfType(int type) => gift.Where(part => part.Type == type).Select(part => part.ToJson()).ToJsonArray();
        return new JsonObject
        {
            ["Hull"] = OfType(Part.HullType),
            ["Weapon"] = OfType(Part.WeaponType),
            ["Item"] = OfType(Part.ItemType),
        };
    }

    /// <summary>
    /// Without a hull the "Hull" member is still written, as a JSON null, so that all three ships
    /// have the same members.
    /// </summary>
    private static JsonObject Ship(Part? hull) =>
        new() { ["Hull"] = hull?.ToJson(), ["Weapon"] = new JsonArray(), ["Item"] = new JsonArray() };

    private static JsonObject Missions() => new()
    {
        ["missionIdList"] = new JsonArray(),
        ["missionCountList"] = new JsonArray(),
        ["finishCount"] = 0,
        ["lastRefreshTime"] = 0,
    };

    private static JsonObject Guide()
    {
        var guide = new JsonObject { ["guideId"] = 0 };
        foreach (string flag in GuideFlags)
            guide[flag] = false;
        return guide;
    }

    /// <summary>
    /// The gift list has one entry for each free kind, in the order 4, 1, 2, each with a start
    /// stamp of zero.
    /// </summary>
    private static JsonObject ShopGifts() => new()
    {
        ["isShopFirstPay"] = false,
        ["isBuyNewPlayerGift"] = false,
        ["AlreadyBuyPayIndexList"] = new JsonArray(),
        ["ShopGiftJsonData"] = FreeGiftKinds
            .Select(kind => new JsonObject { ["GiftIndex"] = kind, ["StartTimeStamp"] = 0 })
            .ToJsonArray(),
        ["IsBuyMonthCard"] = false,
        ["MonthCardRewardTimes"] = 0,
        ["MonthCardBuyTimeStamp"] = 0,
    };

    /// <summary>
    /// OpponentRoutes reads "opponentIds" from this section when it exchanges an opponent; while
    /// the list is empty, it has no listed ids to pass to the matchmaker.
    /// </summary>
    private static JsonObject League() => new()
    {
        ["refreshTimeStamp"] = 0,
        ["curScoreLevel"] = 1,
        ["maxScoreLevel"] = 1,
        ["preMaxScoreLevel"] = 1,
        ["opponentIds"] = new JsonArray(),
        ["changeOpponentTiems"] = new JsonArray(),
        ["isWin"] = new JsonArray(),
    };
}
