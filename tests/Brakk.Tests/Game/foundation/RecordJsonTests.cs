/*
 * Pins the JSON form of the game's records in both directions. Most tests read a text into a
 * record and write it out again, so member order, omitted members and enum names are all part of
 * the comparison. Json.Options is passed to the platform serializer directly where the record type
 * is known only at run time. Reading is lenient in set ways, and what cannot be read is refused or
 * dropped with a line in the base class's Logged.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Brakk.Game;

namespace Brakk.Tests;

public class RecordJsonTests : FoundationTest
{
    [Fact]
    public void PlayerInfoWritesFieldsThenPropertiesWithPlainCounters()
    {
        var info = new PlayerInfoParam { FightNum = 1.5f, nickName = "海盗", Gold = 120, Score = 3_000_000_000 };
        const string Expected =
            """{"FightNum":1.5,"MaxFightNum":1,"GameMode":"QuickGame","SelectConfigureIndex":1,"HighestGameLevel":0,"""
            + "\"HighestScore\":0,\"WantedGameWinCount\":0,\"WantedGameAllCount\":0,\"WantedGameScoreAddCountStreaks\":0,"
            + "\"HighestWinningStreaks\":0,\"QuickGameAllCount\":0,\"QuickGameThisWeekWinCount\":0,"
            + "\"QuickGameThisWeekWinningStreaks\":0,\"QuickGameThisWeekHighestWinningStreaks\":0,\"StrengthRecoverTimeStamp\":0,"
            + "\"nickName\":\"海盗\",\"SelectCaptainId\":1,\"GameLevel\":0,\"Score\":3000000000,\"WinningStreaks\":0,"
            + "\"QuickGameWinCount\":0,\"QuickGameThisWeedTimeStamp\":0,\"Gold\":120,\"Gem\":0,\"Part\":0,\"Strength\":10}";

        // The whole string is compared, so the order of members counts too. The fraction keeps its
        // point under the decimal-comma culture, the nickname is not escaped, and the score needs
        // a long. Members not set here show their defaults, such as Strength 10.
        Assert.Equal(Expected, Json.Write(info));
        Assert.Equal(Expected, Json.Write(Json.Read<PlayerInfoParam>(Expected)));
    }

    /// <summary>
    /// The part records show that an absent member stays absent while an explicit 0 is written, so
    /// the two must remain distinguishable. A missing Hull, by contrast, is written out as null.
    /// </summary>
    [Theory]
    [InlineData(typeof(BrakkObjParam), """{"id":240901}""")]
    [InlineData(typeof(BrakkObjParam), """{"id":240901,"lv":4,"hullPointIndex":-2,"objRotate":0}""")]
    [InlineData(typeof(BrakkConfigureParam), """{"Hull":null,"Weapon":[{"id":240901,"hullPointIndex":0}],"Item":[]}""")]
    [InlineData(typeof(BrakkPoolParam), """{"Hull":[{"id":110101,"lv":2}],"Weapon":null,"Item":[]}""")]
    [InlineData(typeof(PlayerServerData), """{"PlayerInfo":null,"BrakkConfigure":null,"SkillData":null,"userId":"9"}""")]
    [InlineData(typeof(ChestDataParam), """{"ChestOpeningIndex":-1,"ChestDropCount":3,"chestObjList":[],"ChestGetPoint":0}""")]
    [InlineData(typeof(ChestObjParam), """
        {"ReduceTime":-30,"LastUpgradeChestBoxTimeStamp":-1,"ChestType":"Golden","ChestState":"CanGet","ChestGameLevel":2,
        "StartOpenTimeStamp":5}
        """)]
    [InlineData(typeof(SkillParam), """
        {"SkillList":[{"SkillId":40201,"SkillState":"Lock","SkillPieceNum":12}],"CurrentApplySkillEffect":"None","ApplySkillId":0}
        """)]
    [InlineData(typeof(MissionParam), """{"missionIdList":[4],"missionCountList":[1],"finishCount":2,"lastRefreshTime":9}""")]
    [InlineData(typeof(SignInParam), """{"LastSignTick":9,"SignInTimes":2}""")]
    [InlineData(typeof(ShopGiftJsonDataParam), """
        {"isShopFirstPay":true,"isBuyNewPlayerGift":false,"AlreadyBuyPayIndexList":[3],"ShopGiftJsonData":[{"GiftIndex":1,
        "StartTimeStamp":9}],"IsBuyMonthCard":false,"MonthCardRewardTimes":0,"MonthCardBuyTimeStamp":0}
        """)]
    [InlineData(typeof(LeagueGameDataParam), """
        {"refreshTimeStamp":0,"curScoreLevel":2,"maxScoreLevel":1,"preMaxScoreLevel":1,"opponentIds":["a"],
        "changeOpponentTiems":[0],"isWin":[true]}
        """)]
    public void ARecordIsWrittenExactlyAsItTravels(Type type, string text)
    {
        object record = System.Text.Json.JsonSerializer.Deserialize(text, type, Json.Options)!;
        // Line breaks in the longer literals only keep them narrow and are removed before
        // comparing. The second assertion takes the route through a node tree, which must give the
        // same text.
        Assert.Equal(text.ReplaceLineEndings(""), Json.Write(record));
        Assert.Equal(text.ReplaceLineEndings(""), Json.Write(Json.ToNode(record)));
    }

    [Fact]
    public void TheReaderForgivesWhatServersSendAndKeepsDefaultsForTheRest()
    {
        // One text gathers the tolerated forms: a numeric userId, a lower-case member name,
        // numbers in strings, 3.0 for an integer, null for a number, an enum given by number, an
        // unknown member and a trailing comma. Strength is absent and keeps its default 10,
        // whereas the null Part becomes 0.
        var served = Json.Read<PlayerServerData>(
            """{"code":200,"userId":17,"playerInfo":{"Gold":"25","Gem":3.0,"Part":null,"GameMode":2,"FightNum":"1.5"},}""")!;
        var info = served.PlayerInfo;

        Assert.Equal(("17", 25, 3, 0, 10), (served.userId, info.Gold, info.Gem, info.Part, info.Strength));
        Assert.Equal((GameMode.WantedGame, 1.5f), (info.GameMode, info.FightNum));
        // A JSON string that itself contains JSON is unwrapped and read as the record; the empty
        // object inside leaves ChestGetPoint at its default 2.
        Assert.Equal(2, Json.Read<ChestDataParam>(JsonValue.Create("{}"))!.ChestGetPoint);
        // Leniency ends at range: 3,000,000,000 does not fit Gold's int, so the read fails instead
        // of wrapping round.
        Assert.False(Json.TryRead<PlayerInfoParam>("""{"Gold":3000000000}""", out _));
    }

    [Fact]
    public void StampsStoredAsTicksBecomeUnixSeconds()
    {
        // The ticks hold local time: 01:01:40 is 3700 seconds after the epoch's midnight, and the
        // zone's winter offset of 3600 leaves 100.
        long ticks = new DateTime(1970, 1, 1, 1, 1, 40).Ticks;

        Assert.Equal(100, Json.Read<ChestObjParam>($$"""{"StartOpenTimeStamp":{{ticks}}}""")!.StartOpenTimeStamp);
        Assert.Equal(100, new PlayerInfoParam { QuickGameThisWeedTimeStamp = ticks }.QuickGameThisWeedTimeStamp);
        Assert.Equal(100, new MissionParam { lastRefreshTime = ticks }.lastRefreshTime);
        Assert.Equal(100, new ShopGiftJsonDataItemParam { StartTimeStamp = ticks }.StartTimeStamp);
        // Ticks for 1970 have 18 digits. This 13-digit value is far smaller, so it is taken as
        // seconds and kept unchanged.
        Assert.Equal(9999999999999, new ShopGiftJsonDataItemParam { StartTimeStamp = 9999999999999 }.StartTimeStamp);
    }

    /// <summary>
    /// Text that parses but lacks the info or the hull, or is empty, is turned down silently.
    /// Truncated text, or an array where the hull object belongs, is turned down with a log line.
    /// </summary>
    [Theory]
    [InlineData("""{"PlayerInfo":{},"BrakkConfigure":{"Hull":{"id":110101}}}""", true, false)]
    [InlineData("""{"PlayerInfo":{},"BrakkConfigure":{"Hull":null}}""", false, false)]
    [InlineData("""{"BrakkConfigure":{"Hull":{"id":110101}}}""", false, false)]
    [InlineData("", false, false)]
    [InlineData("""{"PlayerInfo":""", false, true)]
    [InlineData("""{"PlayerInfo":{},"BrakkConfigure":{"Hull":[]}}""", false, true)]
    public void AServedPlayerNeedsInfoAndAHullAndMalformedTextIsLogged(string text, bool valid, bool logged) =>
        Assert.Equal((valid, logged), (Player.ValidataPlayerServerData(text, out _), Logged.Count > 0));

    [Theory]
    [InlineData(typeof(WantedGameNetClient.OpponentListParam), "data", """{"userId":"7"}""", """{"PlayerInfo":{"GameMode":"Bogus"}}""")]
    [InlineData(typeof(FileDataParam), "data", """{"userId":"7"}""", """{"PlayerInfo":{"Gold":[]}}""")]
    [InlineData(typeof(RankQuickGameData.FileDataParam), "RankData", """{"_id":"7"}""", """{"PlayerInfo":{"GameMode":"Bogus"}}""")]
    [InlineData(typeof(RankTopNData.RankTopParam), "RankData", """{"userId":"7"}""", """{"Score":"many"}""")]
    [InlineData(typeof(RecordListParam), "recordList", """{"lUserId":"7"}""", """{"rBrakkConfigure":{"Hull":{"lv":1e12}}}""")]
    [InlineData(typeof(RivalDataParam), "rivalList", """{"userId":"7"}""", """{"islandId":{}}""")]
    public void ARecordThatCannotBeReadIsLeftOutOfItsListAndLogged(Type type, string member, string good, string bad)
    {
        // Each list holds a good record, a bad one, a null and the good one again, so reading has
        // to resume after both the bad record and the null.
        object read = JsonSerializer.Deserialize($$"""{"{{member}}":[{{good}},{{bad}},null,{{good}}]}""", type, Json.Options)!;
        // GetField finds public fields only, so turning one of these lists into a property would
        // make this lookup return null.
        var list = (System.Collections.IList)type.GetField(member)!.GetValue(read)!;
        Assert.Equal(2, list.Count);
        // The null entry is logged just like the unreadable one, hence two lines.
        Assert.Equal(2, Logged.Count(line => line.Contains("cannot be read is left out", StringComparison.Ordinal)));
        Assert.Equal(Json.Write(read), Json.Write(JsonSerializer.Deserialize(Json.Write(read), type, Json.Options)));
    }
}
