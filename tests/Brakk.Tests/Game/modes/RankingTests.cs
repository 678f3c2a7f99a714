/*
 * Drives the ranking screens and their reward mails through a running game and its test server.
 * RankQuickGameData holds the weekly group and RankWantedGameData the daily one; both can owe the
 * player a place mail once their period ends. Tests about mails start just before Saturday
 * midnight, cross it by moving the clock, and break chosen server routes to see that each mail
 * arrives exactly once. The others open the ranking panel and compare its tabs with data they
 * planted themselves. RankMail reads the mailbox on the server, so the checks don't rest on the
 * game's own copy.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Brakk.Harness;
using Brakk.Server;

namespace Brakk.Tests;

public sealed class RankingTests
{
    private const string NewGroup = "getWantedGameRankData", SameGroup = "updateWantedGameRankData";

    /// <summary>
    /// Two minutes before a Saturday ends, so moving the clock by five minutes gives 00:03 on
    /// Sunday and crosses the daily and the weekly end together.
    /// </summary>
    private static readonly TestOptions SaturdayNight = new() { StartTime = new DateTimeOffset(2026, 3, 7, 23, 58, 0, TimeSpan.Zero) };

    private static PlayerData Player => PlayerData.Instance;

    [Fact]
    public void SaturdayMidnightBringsOneMailOfEachKindEvenIfTheNewGroupsFail()
    {
        using var game = TestGame.Veteran(SaturdayNight);
        // The assignment is chained, so the streak and the win count both become 99. That puts the
        // player in first place of the weekly group, which the mail title checked below names.
        Player.QuickGameThisWeekWinningStreaks = Player.QuickGameThisWeekWinCount = 99;
        Assert.Empty(RankMail(game));

        // The clock moves while the game is down, so the period ends between two sessions and the
        // new one has to notice it on entering the lobby.
        game.Restart(() => game.Clock.Advance(TimeSpan.FromMinutes(5)));
        using (RouteFault refused = game.Server.Controls.Refuse(NewGroup))
        {
            game.EnterLobby();
            // Two refusals, one for each group. Lifting the fault sooner would let a request for a
            // new group succeed.
            game.RunUntil(() => refused.Hits == 2);
        }

        // A second start after the failure would pay again if the game had not kept the fact that
        // the mails were sent.
        game.KillAndRestart();
        game.EnterLobby();
        game.Step(5);
        Mail[] mails = RankMail(game);
        Assert.Equal(2, mails.Length);
        // Entries read type*amount and are joined by a bar. The second entry may be any type from
        // 4 to 8, and the anchors rule out further entries.
        Assert.Matches(@"^2\*80\|[4-8]\*24\|12\*3$", mails.Single(mail => mail.Title == "Weekly ranking reward: place 1").Configure);
        Assert.StartsWith("1*", mails.Single(mail => mail.Title.StartsWith("Daily", StringComparison.Ordinal)).Configure);
        // The counters of the old week are cleared although no new group could be fetched during
        // the first visit.
        Assert.Equal((0, 0), (Player.QuickGameThisWeekWinCount, Player.QuickGameThisWeekHighestWinningStreaks));
    }

    [Fact]
    public void APlaceMailThatIsRefusedStaysOwedUntilTheServerTakesItEvenIntoAFullMailbox()
    {
        using var game = TestGame.Veteran(SaturdayNight);
        Player.QuickGameThisWeekWinningStreaks = Player.QuickGameThisWeekWinCount = 99;
        for (int count = 0; count < 1000; count++)
            game.Server.Controls.PostMail(game.AccountId, new Mail("Ahoy", "", "", MessageData.Info));

        game.Restart(() => game.Clock.Advance(TimeSpan.FromMinutes(5)));
        // The mails are refused once before and once after the kill, so the second round shows
        // that the debt outlives the process.
        RefuseMailsInTheLobby();
        game.KillAndRestart();
        RefuseMailsInTheLobby();

        // Refreshes that cross each other send each owed mail once.
        foreach (int _ in (int[])[1, 2])
        {
            RankQuickGameData.Instance.GetRankData(null);
            RankWantedGameData.Instance.GetRankData(null);
        }

        game.Step(5);
        // Opening the panel once the mails have been delivered must not send them again.
        game.Tap(nameof(MainPanel.RankOnClick));
        game.Step(5);
        // Sorting the first words of the titles makes the order of arrival irrelevant, while a
        // missing or doubled mail still changes the list.
        Assert.Equal(["Daily", "Weekly"], RankMail(game).Select(mail => mail.Title.Split(' ')[0]).Order());

        // Returns after both place mails have been refused; the end of the scope lifts the
        // refusal, so later attempts can succeed.
        void RefuseMailsInTheLobby()
        {
            using RouteFault refused = game.Server.Controls.Refuse("addPersonalMessage");
            game.EnterLobby();
            game.RunUntil(() => refused.Hits == 2);
        }
    }

    [Fact]
    public void PlaceMailsWhoseRepliesAreLostAreStoredOnceThroughADroppedLineRefreshesAndARestart()
    {
        using var game = TestGame.Veteran(SaturdayNight);
        Player.QuickGameThisWeekWinningStreaks = Player.QuickGameThisWeekWinCount = 99;

        game.Restart(() => game.Clock.Advance(TimeSpan.FromMinutes(5)));
        using (RouteFault lost = game.Server.Controls.LoseReplies("addPersonalMessage"))
        {
            // Each of the two mails waits for its reply until the line drops, and then again until the game is killed.
            game.RunUntil(() => !MainSceneUIControl.isFirstStartGame);
            // Matches the two mail calls that will stay without a reply, so that the harness can
            // go on while they are pending.
            game.StalledWork = 2;
            game.EnterLobby();
            // The first two hits are the original sends. Restarting the server drops the line, and
            // the refresh then sends both again, which makes four.
            game.AwaitArrival(() => lost.Hits == 2);
            game.StopServer();
            game.StartServer();
            Refresh();
            game.AwaitArrival(() => lost.Hits == 4);
        }

        // The route answers again here, but both calls from before still wait for replies that
        // were lost, so this refresh must not add a mail.
        Refresh();
        // The pending calls end with the killed game, so the next session starts with nothing
        // stalled.
        game.StalledWork = 0;
        game.KillAndRestart();
        game.EnterLobby();
        Refresh();
        Assert.Equal(["Daily", "Weekly"], RankMail(game).Select(mail => mail.Title.Split(' ')[0]).Order());
        // Storing each mail once is not enough: the debt must also be struck off, or a later
        // refresh would send it again.
        Assert.Empty(RankQuickGameData.Instance.selfData.owedMails ?? []);
        Assert.Empty(RankWantedGameData.Instance.selfData.owedMails ?? []);

        void Refresh()
        {
            RankQuickGameData.Instance.GetRankData(null);
            RankWantedGameData.Instance.GetRankData(null);
            game.Step(5);
        }
    }

    [Fact]
    public void TheCountdownsEndPaysThoseWhoHavePlayed()
    {
        // With no quick games on record the player has no claim to a weekly reward, which is why
        // the single mail at the end must be the daily one.
        using var game = TestGame.Veteran(SaturdayNight, profile => profile.PlayerInfo.QuickGameAllCount = 0);
        game.Tap(nameof(MainPanel.RankOnClick));
        game.RunUntil(() => game.Shows("Ends in 1m"));
        // The limit lies just above the two minutes between the start time and midnight.
        game.RunUntil(() => game.Log.Contains("Time Over"), 125);
        game.Tap(nameof(RankPanelTab.Tab2Click));
        // Right after midnight a full week remains, so the text depends on how many moments have
        // passed since; both forms are right.
        game.RunUntil(() => game.Shows("Ends in 6d 23h") || game.Shows("Ends in 7d"));
        Assert.StartsWith("Daily", Assert.Single(RankMail(game)).Title);
    }

    [Fact]
    public void AGroupIsFetchedAgainOnlyAfterAPauseSinceTheLastCall()
    {
        using var game = TestGame.Veteran();
        // The counts add up over the steps. After 250 seconds nothing is fetched, and after
        // another 250 still nothing, although 500 have passed since the start, because the earlier
        // call began the pause anew. A gap of 301 brings the one fetch, and 200 more adds none.
        Assert.Equal([0, 0, 1, 1], ((int[])[250, 250, 301, 200]).Select(seconds =>
        {
            game.Clock.Advance(TimeSpan.FromSeconds(seconds));
            RankQuickGameData.Instance.GetRankData(null);
            game.Step(4);
            return game.Server.Controls.TimesHandled(SameGroup);
        }));
    }

    [Fact]
    public void TheDailyTabOrdersByScoreThenWinRateAndPaysByTier()
    {
        using var game = TestGame.Veteran();
        // Eleven members: three with 5000 points, seven with 2000, and the player, whose 9999 here
        // differs from the score the game itself holds.
        JsonObject[] members =
        [
            Member("", 5000, 0, 0), Member("FifteenLetters!", 5000, 0, 4), Member("Best", 5000, 3, 4),
            .. Enumerable.Range(0, 7).Select(i => Member($"Middling{i}", 2000, 1, 2)),
            Member(Profiles.NickName, 9999, 0, 0, game.AccountId),
        ];
        RankWantedGameData.Instance.RefreshData(Json.Write(new { RankData = members }));
        game.Tap(nameof(MainPanel.RankOnClick));
        game.Step(5);

        RankWantedGameItem[] rows = [.. RankPanel.Instance!.Owner.GetAll<RankWantedGameItem>().Where(row => row.Owner.Active)];
        // Scores tie at 5000, so 3 wins of 4 (75%) come first. The other two both show 0.0%, also
        // the one with no fights, where a plain division would fail. The fifteen-letter name is
        // cut to thirteen and an empty one gets a substitute.
        Assert.Equal(
            ["Best 75.0%", "FifteenLetter 0.0%", "Nameless captain 0.0%"],
            rows.Take(3).Select(row => $"{row.nickName.Text} {row.winPrecent.Text}"));
        RankWantedGameItem own = Assert.Single(rows, row => row.bg.Colour == RankGroupItem.OwnColour);
        // The own row shows the local score of 1800 instead of the 9999 from the group, which
        // places the player below the 2000s, in eleventh place.
        Assert.Equal(("11", "1800", 11), (own.rankIndex.Text, own.score.Text, rows.Length));

        // The last reward tier promises 240 gold, and the mail for place eleven must carry the
        // same amount.
        Assert.Equal("240", RankPanel.Instance.Owner.GetAll<RankWantedRewardItem>().Last().goldText.Text);
        RankWantedGameData.Instance.CheckSelfRank();
        game.Step(3);
        Assert.Matches(@"^1\*240\|[4-8]\*2$", Assert.Single(RankMail(game)).Configure);
    }

    [Fact]
    public void AMemberWhoseRecordCannotBeReadIsLeftOutOfTheGroupAndTheOthersAreShown()
    {
        using var game = TestGame.Veteran();
        JsonObject broken = Member("Broken", 7000, 0, 0);
        // A mode that can't be parsed spoils the whole record, so this member has to be dropped
        // without taking the other two along.
        broken["PlayerInfo"]!["GameMode"] = "Bogus";
        JsonObject[] members = [Member("Able", 5000, 1, 2), broken, Member(Profiles.NickName, 9999, 0, 0, game.AccountId)];
        // An empty group makes the panel ask for a new one, and that request gets the answer
        // prepared below.
        RankWantedGameData.Instance.selfData.RankData = [];
        using (game.Server.Controls.Answer(NewGroup, new JsonObject { ["code"] = 200, ["RankData"] = Json.ToNode(members) }))
        {
            game.Tap(nameof(MainPanel.RankOnClick));
            game.Step(5);
        }

        RankWantedGameItem[] rows = [.. RankPanel.Instance!.Owner.GetAll<RankWantedGameItem>().Where(row => row.Owner.Active)];
        Assert.Equal(["Able", Profiles.NickName], rows.Select(row => row.nickName.Text).Order());
        Assert.Single(game.Log.Warnings, line => line.Contains("Broken", StringComparison.Ordinal));
    }

    [Fact]
    public void TheTopListScrollsToItsEndAndAPracticeGameChangesNothing()
    {
        using var game = TestGame.Veteran();
        game.Tap(nameof(MainPanel.RankOnClick));
        game.Tap(nameof(RankPanelTab.Tab3Click));
        game.Run(0.5f);
        game.Wheel(Vector2.Zero, 130);
        game.Run(3);
        RankItem last = Assert.Single(game.Visible<RankItem>(), row => row.rankIndex.Text == "200");
        // Places count from 1 and the list from 0, so row 200 must show entry 199, and the very
        // same object.
        Assert.Same(RankTopNData.Instance.GetRankData()![199], last.itemData);
        // An empty list is turned down and the 200 entries loaded earlier stay in place.
        Assert.False(RankTopNData.Instance.Init("""{"RefreshTime":-1,"RankData":[]}"""));
        Assert.Equal(200, RankTopNData.Instance.GetRankData()!.Count);

        // The first challenge fails on a refused profile and logs this error; the second tap on
        // the same row then has to work.
        game.Log.ExpectError(" opponent data error");
        using (game.Server.Controls.Refuse("getPlayerServerDataByUserId"))
            game.Tap(last.challengeBtnGO.Children[0]);

        string before = Counters();
        game.Tap(last.challengeBtnGO.Children[0]);
        game.DecideFight(wins: true);
        game.WaitFor(PanelType.GameWinShowPanel);
        game.Run(3);
        Assert.Equal((last.itemData.userId, before), (PracticeData.Instance.GetEnemyData()!.userId, Counters()));
    }

    [Fact]
    public void ARecordedFightIsListedCachedAndReplayed()
    {
        using var game = TestGame.Veteran();
        string rival = "";
        game.Tap(nameof(MainPanel.RankOnClick));
        // A reply without any list must count as an empty one.
        using (game.Server.Controls.Answer("getFightRecord", new JsonObject { ["code"] = 200 }))
            Assert.Equal(0, Listed());

        Assert.True(game.Shows("No battles yet"));
        Assert.Equal(1, ListedAfterAFight());
        // Still 1 although a second fight has been recorded, because the list comes from the
        // cache. Once 3.1 hours have passed it is fetched again and shows both.
        Assert.Equal(1, ListedAfterAFight());
        game.Clock.Advance(TimeSpan.FromHours(3.1));
        Assert.Equal(2, Listed());

        string before = Counters();
        game.Tap(nameof(RankFightItem.FightOnClick));
        game.DecideFight(wins: false);
        // The name is read when the text is checked, so it is that of the opponent recorded last.
        game.RunUntil(() => game.Shows($"{rival} wins"));
        game.Tap(nameof(FightRecordEndPanel.OnClick));
        game.WaitFor(PanelType.MainPanel);
        Assert.Equal(before, Counters());

        int ListedAfterAFight()
        {
            // Draws an opponent from the server, remembers the nickname for the replay, and
            // records a fight against that id before listing.
            var drawn = (string)game.Server.Controls.Ask(game.AccountId, "getQuickGamePlayer", [])["userId"]!;
            rival = SeededPlayers.Find(drawn)!.NickName;
            FightRecordNetClient.Instance.Record(game.AccountId, drawn);
            return Listed();
        }

        int Listed()
        {
            // Tapping the tab again is what refreshes the rows, so each count follows a new visit
            // to the tab.
            game.Tap(nameof(RankPanelTab.Tab4Cick));
            game.Run(0.3f);
            return game.Visible<RankFightItem>().Count();
        }
    }

    /// <summary>
    /// Turns the player's record into text so that one comparison covers each of its values.
    /// GameMode is removed, as a practice fight or a replay may change it without touching a
    /// counter.
    /// </summary>
    private static string Counters()
    {
        JsonObject info = Json.ToNode(Player.playerData.PlayerInfo)!.AsObject();
        info.Remove(nameof(PlayerInfoParam.GameMode));
        return info.ToJsonString();
    }

    private static Mail[] RankMail(TestGame game) =>
        [.. game.Server.Controls.MailOf(game.AccountId).Where(mail => mail.Title.Contains("ranking", StringComparison.Ordinal))];

    /// <summary>
    /// Builds a member in the JSON shape the ranking replies use. The name doubles as the id unless
    /// one is given; the player's own entry needs the account id to be recognised.
    /// </summary>
    private static JsonObject Member(string name, int score, int wins, int fights, string? id = null) => new()
    {
        ["_id"] = id ?? name,
        ["PlayerInfo"] = Json.ToNode(
            new PlayerInfoParam { nickName = name, Score = score, WantedGameWinCount = wins, WantedGameAllCount = fights }),
    };
}
