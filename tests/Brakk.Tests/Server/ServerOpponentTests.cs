/*
 * Checks whom a player meets: the seeded players, who fill the leagues, and other accounts, as
 * opponents, in rankings and in fight records. Expected values are mostly taken from
 * SeededPlayers, to which Seeded leads back from a server's record by its userId. Where a test
 * needs an account of a given strength or state, it writes the stored sections through Controls
 * and then asks the routes. Drawing an opponent leaves state behind on the server, since a fight
 * can be recorded only after its draw.
 */
using System.Text.Json.Nodes;
using Brakk.Content;
using Brakk.Server;

namespace Brakk.Tests;

public sealed class ServerOpponentTests : ServerTestBase
{
    [Fact]
    public void SeededPlayersFillEveryLevelWithLegalShips()
    {
        IReadOnlyList<SeededPlayer> all = SeededPlayers.All;
        Assert.Distinct(all.Select(player => player.NickName.ToLowerInvariant()));
        // Distinct keeps the order of first appearance, so this proves that no level from 1 to 33
        // is missing and also that the levels first appear in rising order.
        Assert.Equal(Enumerable.Range(1, 33), all.Select(player => player.LeagueLevel).Distinct());
        Assert.All(all, player =>
        {
            Loadout ship = player.Loadout;
            HullShape shape = HullShape.Named(ship.Hull.Row["PrefabName"]);
            Part[] mounted = [.. ship.Weapons, .. ship.Items];
            Assert.InRange(ship.Weapons.Count, 1, shape.WeaponSlots.Count);
            Assert.InRange(ship.Items.Count, 0, shape.ItemSlots.Count);
            // A slot number may occur once among the weapons and once among the items, so it is
            // compared together with the part's type.
            Assert.Distinct(mounted.Select(part => (part.Type, part.Slot)));
            // What a part adds by SPadd is taken off its own cost, so the sum is the net load that
            // the hull must carry.
            Assert.True(mounted.Sum(part => ShipLoad.Shipped.WeightOf(part.Id).Cost - part.Row.Int("SPadd")) <= Shipyard.CapacityOf(ship.Hull));
            Assert.All(mounted.Append(ship.Hull), part => Assert.InRange(part.Level, 1, part.MaxLevel));
            // Except leaves the sub-ids that are not unlocked at the player's level, and there
            // must be none.
            Assert.Empty(mounted.Append(ship.Hull).Select(part => part.SubId).Except(Levels.UnlockedAt(player.LeagueLevel)));
        });
    }

    [Theory]
    [InlineData(0)]
    [InlineData(130)]
    [InlineData(300)]
    [InlineData(480)]
    public void OpponentsAreNearTheCallerAndAllResolve(int twinIndex)
    {
        SeededPlayer twin = SeededPlayers.All[twinIndex];
        ServerCaller ann = Captain("Ann");
        // Ann gets the ship and the score of a seeded player, so that the twin's known power and
        // level are the measure for the opponents she is given.
        Controls.ReplaceSection(ann.Id, SectionNames.Ship1, twin.Ship());
        Controls.EditSection(ann.Id, SectionNames.PlayerInfo, info => info["Score"] = twin.Score);

        SeededPlayer[] quick = [.. Enumerable.Range(0, 20).Select(_ => Seeded(ann.Ok("getQuickGamePlayer")))];
        Assert.All(quick, opponent => Assert.InRange(opponent.Power / twin.Power, 0.3, 2.2));
        // Pairs each opponent with the next one: the same player may return later, but not twice
        // in a row.
        Assert.DoesNotContain(quick.Zip(quick.Skip(1)), pair => pair.First == pair.Second);

        JsonNode[] wanted = ann.List("getOpponent", "data");
        JsonNode[] league = ann.List("getLeagueOpponent", "data", new { scoreLevel = twin.LeagueLevel });
        foreach (JsonNode[] list in new[] { wanted, league })
        {
            Assert.Equal(5, list.Select(Seeded).Distinct().Count());
            Assert.All(list, record => Assert.InRange(Seeded(record).LeagueLevel - twin.LeagueLevel, -2, 2));
            Assert.All(list, record =>
                Assert.True(JsonNode.DeepEquals(record, ann.Ok("getPlayerServerDataByUserId", new { userId = IdOf(record) }))));
        }

        string[] ids = [.. league.Select(IdOf)];
        // Compares the sequences, so the records must come back in the order of the ids that were
        // asked for.
        Assert.Equal(ids, ann.List("getOpponetDataByIds", "data", new { userIdArray = ids }).Select(IdOf));
        // Stores the five as Ann's present opponents, so that a replacement has to be someone
        // outside that group.
        ann.Ok("setLeagueGameData", new { opponentIds = ids });
        for (int times = 0; times < 10; times++)
            Assert.DoesNotContain(IdOf(ann.Ok("refreshOpponent", new { oppoIndex = 2, changeTimes = times })["data"]!), ids);
    }

    [Fact]
    public void AccountsMeetEachOtherButNeverAnUnfinishedOne()
    {
        ServerCaller ann = Captain("Ann"), bob = Captain("Bob"), unarmed = Connect().LogIn("unarmed"), odd = Captain("Odd");
        unarmed.Ok("setUserNickName", new { nickName = "Unarmed" });
        // A hull that is a number and weapons that are a text cannot be read as a ship. This
        // player must not be offered to others, but can still ask for opponents below.
        Controls.ReplaceSection(odd.Id, SectionNames.Ship1, new JsonObject { ["Hull"] = 5, ["Weapon"] = "many" });

        string[] met = [.. Enumerable.Range(0, 30).Select(_ => IdOf(ann.Ok("getQuickGamePlayer")))];
        // Intersect drops the seeded players and repeats, so among the accounts only Bob was met:
        // not Ann herself, nor the unarmed player, nor the one with the broken ship.
        Assert.Equal([bob.Id], met.Intersect(Controls.AccountIds));
        odd.Ok("getOpponent");

        JsonObject first = ann.Ok("getQuickGameGuidePlayer", new { quickGameAllCount = 0 });
        double tutorialShip = Loadout.FromJson(ann.Ok("getBrakkConfigure1"))!.Power;
        // The first guided opponent must have less than half the power of the ship that a new
        // captain starts with.
        Assert.True(Seeded(first).Power < tutorialShip / 2);
        Assert.Equal(404, ann.Code("getPlayerServerDataByUserId", new { userId = "nobody" }));
    }

    [Fact]
    public void RankingsHoldTheCallerAndWeeksStartOnSunday()
    {
        ServerCaller ann = Captain("Ann");
        JsonNode[] top = ann.List("getTopRankUsers", "RankData", new { topN = 500 });
        Assert.Equal(200, top.Length);
        Assert.Equal(top.OrderByDescending(row => (long)row["Score"]!), top);
        // One point more than the leader's score must put Ann first.
        Controls.EditSection(ann.Id, SectionNames.PlayerInfo, info => info["Score"] = (long)top[0]["Score"]! + 1);
        Assert.Equal("1", ann.Ok("getSelfRank")["selfRank"]!.ToString());

        string[] group = [.. ann.List("getWantedGameRankData", "RankData").Select(member => (string)member["_id"]!)];
        Assert.Equal(20, group.Distinct().Count());
        Assert.Contains(ann.Id, group);
        // Asks again for the same members each time, so that a changed sum comes from the clock or
        // from new wins and not from another group.
        int WeeklyWins() => ann.List("updateWantedGameRankData", "RankData", new { userIdList = group })
            .Sum(member => (int)member["PlayerInfo"]!["QuickGameThisWeekWinCount"]!);

        int onWednesday = WeeklyWins();
        // The clock starts on Wednesday at 12:00, and 3.5 days later it is Sunday at 0:00. One
        // minute less stays on Saturday at 23:59, by when the group must have won more than on
        // Wednesday.
        Pass(TimeSpan.FromDays(3.5) - TimeSpan.FromMinutes(1));
        Assert.InRange(onWednesday, 1, WeeklyWins() - 1);
        // Ann's nine wins are stamped in the last minute of the week, so the sum of 0 after
        // midnight shows that accounts start afresh as well as seeded players.
        ann.Ok("setPlayerInfo", new { nickName = "Ann", QuickGameThisWeekWinCount = 9, QuickGameThisWeedTimeStamp = Now });
        Pass(TimeSpan.FromMinutes(2));
        Assert.Equal(0, WeeklyWins());
    }

    [Fact]
    public void TheNewestTenFightsKeepBothShipsAsTheyWere()
    {
        ServerCaller ann = Captain("Ann");
        Assert.Empty(ann.List("getFightRecord", "recordList"));
        // The spread runs the twelve rounds at once, each a draw followed by its record, before
        // Ann's ship is changed below.
        string[] opponents = [.. Enumerable.Range(0, 12).Select(_ =>
        {
            string opponent = IdOf(ann.Ok("getQuickGamePlayer"));
            ann.Ok("recordFight", new { lUserId = ann.Id, rUserId = opponent });
            return opponent;
        })];
        ann.Ok("setBrakkPool", new { Hull = new[] { new { id = 110201 } } });
        ann.Ok("setBrakkConfigure1", new { Hull = new { id = 110201 } });

        JsonNode[] records = ann.List("getFightRecord", "recordList");
        // Of twelve fights the first two are dropped, and the rest are listed with the newest
        // first.
        Assert.Equal(opponents.Skip(2).Reverse(), records.Select(record => (string)record["rUserId"]!));
        // Ann sails hull 110201 by now, so the old hull in the record shows that the ship was
        // copied when the fight was recorded.
        Assert.Equal(110101, (int)records[0]["lBrakkConfigure"]!["Hull"]!["id"]!);
        Assert.True(JsonNode.DeepEquals(SeededPlayers.Find(opponents[^1])!.Ship(), records[0]["rBrakkConfigure"]));
    }

    [Fact]
    public void AFightIsRecordedOnlyAgainstAnOpponentDrawnForTheCallerAndOnce()
    {
        ServerCaller ann = Captain("Ann"), bob = Captain("Bob"), eve = Captain("Eve");
        string drawn = IdOf(ann.Ok("getQuickGamePlayer"));
        string first = IdOf(eve.Ok("getQuickGameGuidePlayer", new { quickGameAllCount = 0 }));
        (ServerCaller Caller, string Left, string Right, int Code)[] refused =
        [
            (ann, bob.Id, drawn, 400), (bob, bob.Id, drawn, 404), (ann, ann.Id, bob.Id, 404), (ann, ann.Id, first, 404),
        ];
        // Naming another player as the left side is a bad request, 400. An opponent who was not
        // drawn for the caller is not found, 404, even if he was drawn for somebody else.
        foreach ((ServerCaller caller, string left, string right, int code) in refused)
            Assert.Equal(code, caller.Code("recordFight", new { lUserId = left, rUserId = right }));

        ann.Ok("recordFight", new { lUserId = ann.Id, rUserId = drawn });
        // Recording the fight used up the draw, so the same pair cannot be recorded again.
        Assert.Equal(404, ann.Code("recordFight", new { lUserId = ann.Id, rUserId = drawn }));
        // Ann's refused attempt on Eve's opponent has not used up Eve's own draw.
        eve.Ok("recordFight", new { lUserId = eve.Id, rUserId = first });
        Assert.Single(ann.List("getFightRecord", "recordList"));
        Assert.Single(eve.List("getFightRecord", "recordList"));
        Assert.Empty(bob.List("getFightRecord", "recordList"));
    }

    private static string IdOf(JsonNode record) => (string)record["userId"]!;

    private static SeededPlayer Seeded(JsonNode record) => SeededPlayers.Find(IdOf(record))!;
}
