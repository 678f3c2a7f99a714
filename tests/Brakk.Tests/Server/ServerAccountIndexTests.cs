/*
 * Checks that name checks, rankings and opponent searches go through indexes of the players table,
 * and that these agree with what is stored. One test measures cost by the server's row counter and
 * one by SQLite's query plan; the others change names and scores, let a write fail or damage the
 * table, and then ask again over the wire. Players act through a ServerCaller, while Controls
 * reaches past it into the storage to set up records or faults.
 */
using System.Text.Json.Nodes;
using Brakk.Server;

namespace Brakk.Tests;

public sealed class ServerAccountIndexTests : ServerTestBase
{
    /// <summary>
    /// Well above the 60 rows allowed below, so that a request that reads a row for every member of
    /// the crowd breaks the limit.
    /// </summary>
    private const int CrowdSize = 150;

    /// <summary>What the caller's own records and those of the few players that a reply names take: far fewer than the crowd.</summary>
    private const int MostRowsPerRequest = 60;

    [Fact]
    public void NameChecksPlacesAndOpponentsReadNoMoreForABiggerCrowd()
    {
        ServerCaller ann = Captain("Ann");
        // Copied to every member of the crowd below, so that they match Ann in power and can be
        // drawn as her opponents.
        JsonObject ship = Controls.ReadSection(ann.Id, SectionNames.Ship1);
        HashSet<string> crowd = [];
        for (int i = 0; i < CrowdSize; i++)
        {
            string id = Controls.Register($"crew-{i}");
            Controls.ReplaceSection(id, SectionNames.Ship1, ship);
            Controls.EditSection(id, SectionNames.PlayerInfo, info => info["nickName"] = $"Crew{i}");
            // Holding island 1 makes the member a possible rival for it, which the last assertion
            // relies on.
            Controls.Ask(id, "occupyIsland", new JsonObject { ["islandId"] = 1, ["productType"] = 1, ["rate"] = 1, ["resetHour"] = 8 });
            crowd.Add(id);
        }

        (string Route, object Body)[] requests =
        [
            ("getIsExistNickNack", new { nickName = "crew7" }),
            ("setUserNickName", new { nickName = "Anna" }),
            ("getQuickGamePlayer", new { }),
            ("getOpponent", new { }),
            ("getLeagueOpponent", new { scoreLevel = 1 }),
            ("getSelfRank", new { }),
            ("getTopRankUsers", new { topN = 10 }),
            ("getWantedGameRankData", new { }),
            ("getRivalList", new { }),
        ];
        // Takes the difference of a running counter around one call. Ok insists on code 200, so a
        // refused request cannot pass for a cheap one.
        long RowsOf(string route, object body)
        {
            long before = Controls.RowsRead;
            ann.Ok(route, body);
            return Controls.RowsRead - before;
        }

        (string Route, long Rows)[] read = [.. requests.Select(request => (request.Route, RowsOf(request.Route, request.Body)))];
        Assert.True(read.All(request => request.Rows <= MostRowsPerRequest), string.Join(", ", read));

        // The crowd is all of Ann's power and league, and so is what the lists are drawn from.
        Assert.True((bool)ann.Ok("getIsExistNickNack", new { nickName = "ＣＲＥＷ149" })["exist"]!);
        Assert.All(ann.List("getOpponent", "data"), record => Assert.Contains((string)record["userId"]!, crowd));
        Assert.All(ann.List("getLeagueOpponent", "data", new { scoreLevel = 1 }), record =>
            Assert.Contains((string)record["userId"]!, crowd));
        // Counts just the crowd and Ann, so entries of other players in the list do not matter.
        Assert.Equal(20, ann.List("getWantedGameRankData", "RankData").Count(member =>
            crowd.Contains((string)member["_id"]!) || (string)member["_id"]! == ann.Id));
        // Rivals come in the order of their islands, so the first is the one for island 1, which
        // the whole crowd holds.
        Assert.Contains((string)ann.List("getRivalList", "rivalList")[0]["userId"]!, crowd);
    }

    [Fact]
    public void ANameIsFoundThroughTheIndexesOfFoldedForms()
    {
        using Database database = Database.Open(Directory.CreateDirectory(Path.Combine(Folder, "other")).FullName, out _);
        // Column 3 of a query plan row is SQLite's description of the step.
        List<string> plan =
            database.Query("EXPLAIN QUERY PLAN " + SummaryStore.TakenQuery, row => row.GetString(3), "Ann", "ann", "");
        // The space after each name matters: without it "players_by_folded" would also be found in
        // a step that uses "players_by_folded_small".
        Assert.All(["players_by_folded ", "players_by_folded_small "], index => Assert.Contains(plan, step =>
            step.Contains($"SEARCH players USING INDEX {index}", StringComparison.Ordinal)));
        // SCAN is SQLite's word for walking through a whole table or index, which would grow with
        // the number of players.
        Assert.DoesNotContain(plan, step => step.Contains("SCAN", StringComparison.Ordinal));
    }

    [Fact]
    public void NamesAndPlacesFollowEveryChangeThatIsStoredAndNoneThatIsUndone()
    {
        ServerCaller ann = Captain("Ann"), bob = Captain("Bob");
        bool Taken(string nickName) => (bool)bob.Ok("getIsExistNickNack", new { nickName })["exist"]!;
        string Top() => (string)bob.List("getTopRankUsers", "RankData", new { topN = 1 })[0]["userId"]!;
        // Kept from before Ann has any great score, to compare with after the failed write.
        string top = Top();

        ann.Ok("setUserNickName", new { nickName = "Cora" });
        // A rename must free the old name as well as take the new one, which is found in
        // full-width capitals too.
        Assert.Equal((false, true), (Taken("Ann"), Taken("ＣＯＲＡ")));
        // The nickname can also be changed as a field of the player info, and that way must reach
        // the index as well.
        ann.Ok("setPlayerInfo", new { nickName = "Dora" });
        Assert.Equal((false, true), (Taken("cora"), Taken("DORA")));

        // The write fails after asking for a new name and a winning score at once. Neither may
        // show afterwards: Dora stays taken, Edda free and the leader the same.
        Controls.IsDiskFull = true;
        Assert.Equal(507, ann.Code("setPlayerInfo", new { nickName = "Edda", Score = 1_000_000 }));
        Controls.IsDiskFull = false;
        Assert.Equal((true, false, top), (Taken("Dora"), Taken("Edda"), Top()));

        // The same score, now stored, does put Ann first, so the unchanged leader above was due to
        // the failure and not to too low a score.
        ann.Ok("setPlayerInfo", new { nickName = "Dora", Score = 1_000_000 });
        Assert.Equal(ann.Id, Top());
        Assert.Equal("1", ann.Ok("getSelfRank")["selfRank"]!.ToString());
        Reports.Clear();
    }

    [Fact]
    public void AnOlderDatabaseIsIndexedOnOpeningAndStoredFoldingsAreRedone()
    {
        Captain("Ann");
        Captain("Ida");
        string bob = Captain("Bob").Id;
        Controls.EditSection(bob, SectionNames.PlayerInfo, info => info["Score"] = 1_000_000);
        void Reopen(string change)
        {
            // The server lets go of the database before it is changed, and the change is closed
            // before Restart opens it anew.
            Server.Dispose();
            using (Database database = Database.Open(Folder, out _))
                database.InTransaction(() => database.Execute(change));
            Restart();
        }

        // The table is missing, its folded names are out of date, or one column is missing. The
        // index goes before its column because SQLite refuses to drop a column that is indexed.
        string[] changes =
        [
            "DROP TABLE players",
            "UPDATE players SET folded = 'folded otherwise', folded_small = 'folded otherwise'",
            "DROP INDEX players_by_folded_small; ALTER TABLE players DROP COLUMN folded_small",
        ];
        foreach (string change in changes)
        {
            Reopen(change);
            // Accounts outlive the reopening, so the length of the change, which differs in each
            // round, gives every round a fresh uid.
            ServerCaller carl = Connect().LogIn($"uid-of-carl-{change.Length}");

            // Alike in small letters only, and as typed only.
            Assert.All(["ann", "ＢＯＢ", "lda"], nickName => Assert.True((bool)carl.Ok("getIsExistNickNack", new { nickName })["exist"]!));
            Assert.Equal(bob, (string)carl.List("getTopRankUsers", "RankData", new { topN = 1 })[0]["userId"]!);
        }
    }
}
