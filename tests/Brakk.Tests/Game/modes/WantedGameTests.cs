/*
 * Follows a wanted-game run from the map through the search for opponents and the fights to the
 * end panel and the stored profile. Some tests play the whole way by tapping;
 * ARunIsSettledFightByFight plants opponents and decides each fight, so that scores can be stated
 * exactly. The rest cover the map's swiping, its last stage, and searches that fail or are closed.
 * Opponent and BadList build the rivals and the faulty replies.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Brakk.Harness;
using Brakk.Server;

namespace Brakk.Tests;

public sealed class WantedGameTests
{
    private static PlayerData Player => PlayerData.Instance;

    /// <summary>
    /// Looked up anew on each use, so it follows the panel when the map is closed and reopened; it
    /// has a value only once the map has been shown.
    /// </summary>
    private static WantedGamePanel Map => WantedGamePanel.Instance!;

    [Fact]
    public void ARunGoesFromTheMapThroughFiveFightsToItsScoreAndBack()
    {
        using var game = TestGame.InLobby();
        game.Tap(nameof(MainPanel.WantedGameOnClick));
        game.Tap(nameof(WantedRewardItem.ItemOnClick));
        game.WaitFor(PanelType.BrakkItemDesPanel);
        // The item description covers the map and has to go before the fight button can be tapped.
        game.Lobby.Hide(PanelType.BrakkItemDesPanel);
        game.Tap(nameof(WantedGamePanel.FightingOnClick));
        // The five opponents turn up one after another, and all must be there within 2.6 seconds.
        game.RunUntil(() => game.Visible<WantedGameFindingItem>().Count(card => card.contentGO.Active) == 5, 2.6f);
        game.Tap(nameof(GameMainUIPanel.StartBrakkOnClick));
        game.RunUntil(() => game.Visible<WantedGameEndPanel>().Any(), 400);

        // These fights play out by themselves, so their results aren't known beforehand and the
        // expected score is worked out from what happened.
        int wins = WantedGameData.Instance.winStates.Count(won => won);
        // Counts from a starting score of zero: the sum of the fights, 30 more for five wins, and
        // never below zero.
        long score = Math.Max(0, WantedGameData.Instance.GetScores().Sum() + (wins == 5 ? 30 : 0));
        // Gives the counting animation time to reach the final number.
        game.Run(2.2f);
        Assert.Equal($"{score}", WantedGameEndPanel.Instance!.scoreText.Text);
        PlayerInfoParam stored = game.StoredProfile().PlayerInfo;
        Assert.Equal((score, wins, 5), (stored.Score, stored.WantedGameWinCount, stored.WantedGameAllCount));

        game.Tap(nameof(WantedGameEndPanel.ContinueOnClick));
        // A score that reaches the second league level leads to the league panel first; a lower
        // one leads straight back to the map.
        game.WaitFor(score >= LeagueLevelData.Instance.GetScore(2) ? PanelType.LeagueGamePanel : PanelType.WantedGamePanel);
    }

    /// <summary>
    /// Each case starts with a streak count of 2. The expected counts fit one step up per win, to
    /// at most 3, and one down per loss: WLWLW runs 3, 2, 3, 2, 3, and WWLLL runs 3, 3, 2, 1, 0. In
    /// the last case 20 - 60 stops at a total of 0, while the run still shows -60.
    /// </summary>
    [Theory]
    [InlineData("WWWWW", 3, 1800, 1980, 3, "+180")]
    [InlineData("WLWLW", 4, 1800, 1835, 3, "+35")]
    [InlineData("WWLLL", 2, 1800, 1765, 0, "-35")]
    [InlineData("LL", 3, 20, 0, 0, "-60")]
    public void ARunIsSettledFightByFight(string results, int enemyLevel, int before, int after, int streak, string earned)
    {
        using var game = TestGame.Veteran(arrange: profile => profile.PlayerInfo.WantedGameScoreAddCountStreaks = 2);
        Player.Score = before;
        // One opponent per letter, so LL is a run of two fights. Opponents and mode are set before
        // the scene loads, in place of the map and the search.
        WantedGameData.Instance.Init([.. results.Select(_ => Opponent(enemyLevel))]);
        Player.GameMode = GameMode.WantedGame;
        PublicSceneObj.Instance!.LoadScene(SceneType.GameScene);
        foreach (char result in results)
            game.DecideFight(result == 'W');

        game.WaitFor(PanelType.WantedGameEndPanel);
        game.Run(2.2f);
        // Turning the rows back into letters checks their number and order as well as each result.
        Assert.Equal(results, string.Concat(game.Visible<WantedGameEndItem>().Select(row => row.star.Active ? 'W' : 'L')));
        Assert.Equal(($"{after}", results == "WWWWW"), (WantedGameEndPanel.Instance!.scoreText.Text, game.Shows("Clean sweep")));

        // The big number is the new total, and says so; what the run earned stays beside it once poured in.
        Assert.True(game.Shows("Total") && game.Shows($"This run {earned}"), $"the total and 'This run {earned}' are shown");
        // Read from the stored profile, so a total that is shown but not saved fails here.
        PlayerInfoParam stored = game.StoredProfile().PlayerInfo;
        Assert.Equal((after, streak), (stored.Score, stored.WantedGameScoreAddCountStreaks));
    }

    [Fact]
    public void SwipesTurnOneCardAndASnapTakesTheCardItLandsOn()
    {
        using var game = TestGame.Veteran();
        game.Tap(nameof(MainPanel.WantedGameOnClick));
        // A drag of 200 springs back and one of 201 turns the card; 300 still turns just one. The
        // fight button stands at -310 on card 2, where the map opened, and at -450 on the other
        // cards visited here.
        Assert.Equal((2, -310), Swipe(-200));
        Assert.Equal((3, -450), Swipe(-201));
        Assert.Equal((2, -310), Swipe(300));

        // 0.02 of the way is 0.12 of a card, so a short swipe settles on card 0. Swiping back from
        // there has nowhere to go.
        Map.scrollArea.Value = 0.02f;
        Assert.Equal((0, -450), Swipe(-50));
        Assert.Equal((0, -450), Swipe(400));

        game.Tap(nameof(WantedGamePanel.BackOnClick));
        game.Tap(nameof(MainPanel.WantedGameOnClick));
        // The map was left on card 0 but opens on card 2 again, so the last position isn't kept.
        Assert.Equal((2, -310), (Map.curShopMapIndex, Map.fightBtn.Y));
        WantedRewardItem[] previews = [.. Map.itemList[2].rewardBox.Owner.GetAll<WantedRewardItem>()];
        Assert.Equal(8, previews.Length);
        Assert.Equal([230301, 230901], previews.Where(item => item.maskGO.Active).Select(item => item.brakkId));

        (int, float) Swipe(float distance)
        {
            game.Drag(new Vector2(0, 100), new Vector2(distance, 100));
            game.Run(0.3f);
            Assert.Equal(Map.curShopMapIndex / 6f, Map.scrollArea.Value, 0.001f);
            return (Map.curShopMapIndex, Map.fightBtn.Y);
        }
    }

    [Fact]
    public void TheLastStageHasNoScoreBarAndNoNextCardButCanBeFoughtOn()
    {
        // Score and both league levels are raised together, so the profile agrees with itself when
        // the lobby reads it.
        using var game = TestGame.Veteran(arrange: profile =>
        {
            profile.PlayerInfo.Score = LeagueLevelData.Instance.GetScore(PropertyTool.maxScoreLevel);
            LeagueGameDataParam league = profile.LeagueGameData;
            league.maxScoreLevel = league.preMaxScoreLevel = PropertyTool.maxScoreLevel;
        });
        game.Tap(nameof(MainPanel.WantedGameOnClick));
        game.Run(0.6f);
        // Index 6 is the seventh and last card, as the index counts from 0 while mapId counts from
        // 1.
        Assert.Equal((6, 1f), (Map.curShopMapIndex, Map.scrollArea.Value));
        Assert.False(Map.scoreProgress.Owner.Active || Map.nextBtn.Active);
        Assert.Equal([7], Map.itemList.Where(card => card.captainGroup.Active).Select(card => card.mapId));
        Assert.DoesNotContain(game.Visible<WantedRewardItem>(), preview => preview.maskGO.Active);

        game.Tap(nameof(WantedGamePanel.FightingOnClick));
        game.RunUntil(() => WantedGameData.Instance.EnemyCount == 5);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    [InlineData("too long")]
    [InlineData("invalid")]
    public void AListThatCannotBeFoughtIsAskedForFourTimesAndThenTheSearchCloses(string fault)
    {
        using var game = TestGame.InLobby();
        // Expected errors are announced before the search begins; the invalid list alone adds a
        // second one.
        game.Log.ExpectError(" opponent Data error");
        if (fault == "invalid")
            game.Log.ExpectError("Delete ");

        using RouteFault answer = game.Server.Controls.Answer("getOpponent", BadList(fault));
        game.Tap(nameof(MainPanel.WantedGameOnClick));
        game.Tap(nameof(WantedGamePanel.FightingOnClick));
        game.WaitFor(PanelType.WantedGamePanel);
        // Four requests in total, after which no opponent of the faulty lists may remain.
        Assert.Equal((4, 0), (answer.Hits, WantedGameData.Instance.EnemyCount));
    }

    [Fact]
    public void ClosingTheSearchStartsNoRun()
    {
        using var game = TestGame.InLobby();
        game.Tap(nameof(MainPanel.WantedGameOnClick));
        game.Tap(nameof(WantedGamePanel.FightingOnClick));
        // Waits for the first card, so the search is closed halfway through.
        game.RunUntil(() => game.Visible<WantedGameFindingItem>().Any(card => card.contentGO.Active));
        game.Tap(nameof(WantedGameFindingPanel.OnClick));
        // Longer than a complete search needs, so a run that started late would show up.
        game.Run(4);
        Assert.Equal((PanelType.WantedGamePanel, 0), (game.Lobby.curShowPanelType, WantedGameData.Instance.EnemyCount));
    }

    /// <summary>
    /// Builds a successful reply whose list is unusable: null, empty, six entries where a run takes
    /// five, or five of which the last has no content. Any other fault name falls into the last
    /// case.
    /// </summary>
    internal static JsonObject BadList(string fault)
    {
        List<PlayerServerData>? list = fault switch
        {
            "missing" => null,
            "empty" => [],
            "too long" => [.. Enumerable.Repeat(Opponent(1), 6)],
            _ => [.. Enumerable.Repeat(Opponent(1), 4), new PlayerServerData()],
        };
        return new JsonObject { ["code"] = 200, ["data"] = Json.ToNode(list) };
    }

    /// <summary>
    /// The rival gets the ship layout from BattleSetup; level is the one thing that differs between
    /// callers.
    /// </summary>
    private static PlayerServerData Opponent(int level) =>
        new(new PlayerInfoParam { nickName = "Rival", GameLevel = level }, new BattleSetup().Own.BrakkConfigure, null);
}
