/*
 * Covers the end of quick and practice games: tallies, chests, captains, gems and the way to
 * another game. The first test plays a whole game from the lobby; most others call Result, which
 * enters a battle and shows the wanted result panel at once, without a fight. Showing a panel or
 * tapping it changes the player's data, and StoredProfile then tells what was saved. Starting
 * values come from the arrange callback or from the Veteran profile.
 */
using Brakk.Harness;

namespace Brakk.Tests;

public sealed class QuickGameTests
{
    private static PlayerData Player => PlayerData.Instance;

    [Fact]
    public void TheFirstGameRunsFromTheLobbyToItsChestAndBackAndIsKept()
    {
        // With no quick game counted, this one is treated as the player's first.
        using var game = TestGame.InLobby(arrange: profile => profile.PlayerInfo.QuickGameAllCount = 0);
        game.Tap(nameof(MainPanel.QuickGameOnClick));
        game.Tap(nameof(GameMainUIPanel.StartBrakkOnClick));
        game.RunUntil(() => game.Visible<QuickGameResultPanel>().Any(), 90);
        GameWinShowPanel win = Assert.Single(game.Visible<GameWinShowPanel>());
        // The first win offers no second game, and the back button stands at position 0.
        Assert.Equal((false, 0), (win.againBtn.Active, win.backBtn.X));

        game.Tap(nameof(GameWinShowPanel.ContinueOnClick));
        game.RunUntil(() => game.Shows("You won 1 Steel Chest"), 1);
        game.Tap(nameof(GameWinShowPanel.ContinueOnClick));
        game.WaitForLobby();
        game.KillAndRestart();
        game.EnterLobby();
        // The steel chest came without points: ChestGetPoint is still 0, whereas an ordinary win
        // adds one.
        Assert.Equal(
            (1, 1, 1, 0), (Player.QuickGameAllCount, Player.QuickGameWinCount, Player.WinningStreaks, Player.ChestGetPoint));
        ChestObjParam chest = ChestArea.Instance!.boxItemList[0].chestData;
        Assert.Equal((ChestType.Steel, ChestState.UnOpen), (chest.ChestType, chest.ChestState));
    }

    [Theory]
    [InlineData(0, true, ChestProgress.PointsOnly, 1)]
    [InlineData(2, false, ChestProgress.SlotsFull, 3)]
    [InlineData(4, true, ChestProgress.Earned, 0)]
    public void ThreePointsEarnAChestOnceThereIsRoom(int points, bool hasRoom, ChestProgress progress, int pointsAfter)
    {
        using var game = TestGame.Veteran(arrange: profile => profile.ChestData.ChestGetPoint = points);
        // One more chest takes the last free slot of the veteran.
        if (!hasRoom)
            Player.AddChestToDataByType(ChestType.Wood);
        var win = Result<GameWinShowPanel>(game, GameMode.QuickGame);
        game.Tap(nameof(GameWinShowPanel.WinShowOnClick));
        game.Run(1.2f);

        ChestDataParam stored = game.StoredProfile().ChestData;
        // A win adds one point and three earn a chest. From 2 points without room the 3 are kept
        // for later; from 4 with room the chest is earned and the surplus is dropped, leaving 0.
        Assert.Equal((progress, pointsAfter), (win.chestState, stored.ChestGetPoint));
        // The count of drops moves on from 32 only when a chest is really given, so a full row of
        // slots does not use up a place in the sequence.
        Assert.Equal(progress == ChestProgress.Earned ? 33 : 32, stored.ChestDropCount);
        Assert.Equal(progress == ChestProgress.SlotsFull, game.Shows("slots are full"));
        Assert.Equal(progress == ChestProgress.PointsOnly ? 1 : 0, win.winChestLevelArray.Count(key => key.IsActiveInScene));
    }

    /// <summary>
    /// Progress stays on a finished goal until the next win: 3 wins show 3/3 with captain 2 already
    /// available, and the 4th shows 1/4 towards captain 3. After 300 wins all 15 captains are
    /// there, and rounds of ten wins for 20 gems follow, so 301 shows 1/10 and 320 shows 10/10.
    /// </summary>
    [Theory]
    [InlineData(0, "Icon 0/3 2", 1)]
    [InlineData(3, "Icon 3/3 2", 2)]
    [InlineData(4, "Icon 1/4 3", 2)]
    [InlineData(300, "Icon 50/50 15", 15)]
    [InlineData(301, "Gem 1/10 20", 15)]
    [InlineData(320, "Gem 10/10 20", 15)]
    public void WinsUnlockCaptainsAndThenGems(int wins, string progress, int captains)
    {
        using var game = TestGame.Bare();
        Player.playerData.PlayerInfo = new PlayerInfoParam { QuickGameWinCount = wins };
        QuickGameUnLockData.UnLockParam next = QuickGameUnLockData.Instance.GetUnLockInfo();
        Assert.Equal(progress, $"{next.rewardType} {next.curNum}/{next.maxNum} {next.rewardValue}");
        // Counts the available captains up to the first locked one.
        Assert.Equal(captains, QuickGameUnLockData.Instance.GetUnLockCaptainIcon().TakeWhile(isAvailable => isAvailable).Count());
    }

    /// <summary>
    /// The text counts the win just made: from 2 wins the third completes the goal of 3, and from 4
    /// the fifth stands at 2/4, so two more are needed.
    /// </summary>
    [Theory]
    [InlineData(0, Language.EN_GB, "Next captain in 2 more wins")]
    [InlineData(1, Language.EN_GB, "Next captain after one more win")]
    [InlineData(2, Language.EN_GB, "A new captain joins your crew!")]
    [InlineData(4, Language.EN_GB, "Next captain in 2 more wins")]
    [InlineData(4, Language.ZH_CN, "再胜2场，下一位船长就会加入")]
    [InlineData(5, Language.ZH_TW, "再勝1場，下一位船長就會加入")]
    public void TheVictoryCardCountsTheWinsLeftToTheNextCaptain(int winsBefore, Language language, string words)
    {
        using var game = TestGame.InLobby(arrange: profile => profile.PlayerInfo.QuickGameWinCount = winsBefore);
        BuildSetting.Instance.ChangeLanguage(language);
        Assert.Equal(words, Result<GameWinShowPanel>(game, GameMode.QuickGame).rewardTipsText.Text);
    }

    /// <summary>
    /// Win 300 completes the last captain and pays no gems. Win 309 is the ninth of its round, and
    /// win 310 fills it and pays 20.
    /// </summary>
    [Theory]
    [InlineData(299, 0)]
    [InlineData(308, 0)]
    [InlineData(309, 20)]
    public void OnlyTheWinThatFillsARoundPaysGems(int winsBefore, int gems)
    {
        using var game = TestGame.InLobby(
            arrange: profile => (profile.PlayerInfo.QuickGameWinCount, profile.PlayerInfo.Gem) = (winsBefore, 0));
        Result<GameWinShowPanel>(game, GameMode.QuickGame);
        game.Step();
        Assert.Equal(gems, game.StoredProfile().PlayerInfo.Gem);
    }

    [Fact]
    public void AWinWithEveryTallyAtItsTopLeavesThemThereAndIsStored()
    {
        using var game = TestGame.Veteran(arrange: profile =>
        {
            PlayerInfoParam info = profile.PlayerInfo;
            // One more would overflow to a negative number, so each tally has to stop at the top.
            info.WinningStreaks = info.QuickGameWinCount = info.QuickGameAllCount = int.MaxValue;
            info.QuickGameThisWeekWinCount = info.QuickGameThisWeekWinningStreaks = int.MaxValue;
            (profile.ChestData.ChestGetPoint, profile.ChestData.ChestDropCount) = (int.MaxValue, int.MaxValue);
        });
        Result<GameWinShowPanel>(game, GameMode.QuickGame);
        game.Tap(nameof(GameWinShowPanel.WinShowOnClick));
        game.Run(1.2f);

        PlayerDataParam stored = game.StoredProfile();
        PlayerInfoParam info = stored.PlayerInfo;
        // HighestWinningStreaks was not set above; it reaches the top by following the streak.
        Assert.All(
            [info.WinningStreaks, info.QuickGameWinCount, info.QuickGameAllCount, info.QuickGameThisWeekWinCount,
                info.QuickGameThisWeekWinningStreaks, info.HighestWinningStreaks, stored.ChestData.ChestDropCount],
            tally => Assert.Equal(int.MaxValue, tally));
        // The points are spent on a chest and start again at 0, even from the highest value.
        Assert.Equal(0, stored.ChestData.ChestGetPoint);
    }

    [Fact]
    public void ALossEndsTheStreakAndALongFightIsRecorded()
    {
        using var game = TestGame.Veteran(arrange: profile => profile.PlayerInfo.WinningStreaks = 7);
        var fail = Result<GameFailShowPanel>(game, GameMode.QuickGame, wasLong: true);
        // The panel first shows the streak that was lost and turns to 0 about a second later.
        Assert.Equal("7", fail.failSteaksText.Text);
        game.Run(1.1f);
        PlayerInfoParam stored = game.StoredProfile().PlayerInfo;
        Assert.Equal(
            ("0", 0, 141, 96), (fail.failSteaksText.Text, stored.WinningStreaks, stored.QuickGameAllCount, stored.QuickGameWinCount));
        Assert.Equal(1, game.Server.Controls.TimesHandled("recordFight"));
    }

    [Fact]
    public void APracticeGameChangesNothingAndLeadsBackAtTheFirstTap()
    {
        using var game = TestGame.Veteran();
        var before = (Player.QuickGameAllCount, Player.WinningStreaks, Player.ChestGetPoint);
        // A long fight is used on purpose: in a quick game it would be recorded, in practice it
        // must not be.
        Assert.False(Result<GameFailShowPanel>(game, GameMode.PracticeGame, wasLong: true).againBtn.Active);
        Result<GameWinShowPanel>(game, GameMode.PracticeGame, wasLong: true);
        // A single tap leads to the lobby, since there is no chest to show in between as after a
        // quick game.
        game.Tap(nameof(GameWinShowPanel.ContinueOnClick));
        game.WaitForLobby();
        Assert.Equal(before, (Player.QuickGameAllCount, Player.WinningStreaks, Player.ChestGetPoint));
        Assert.Equal(0, game.Server.Controls.TimesHandled("recordFight"));
    }

    [Fact]
    public void AgainGivesUpAfterThreeRequestsAndCanBeTriedAnew()
    {
        using var game = TestGame.Veteran();
        var win = Result<GameWinShowPanel>(game, GameMode.PracticeGame);
        game.Log.ExpectError("no quickgame data");
        // The answer reports code 200 but holds no opponent, so each request counts as a failure
        // and the third is the last.
        using (var noOpponent = game.Server.Controls.Answer("getQuickGamePlayer", new() { ["code"] = 200 }))
        {
            game.Tap(nameof(QuickGameResultPanel.AgainOnClick));
            game.Run(1);
            Assert.Equal(3, noOpponent.Hits);
        }

        game.Tap(nameof(QuickGameResultPanel.AgainOnClick));
        game.Tap(nameof(GameMainUIPanel.StartBrakkOnClick));
        // Again leaves the practice game for a quick game, and the old result panel is gone.
        Assert.Equal((false, GameMode.QuickGame), (win.IsAlive, Player.GameMode));
    }

    /// <summary>
    /// Shows the result panel T without playing the fight. T must bear the name of a PanelType
    /// member, or Enum.Parse throws, and exactly one such panel may be visible.
    /// </summary>
    private static T Result<T>(TestGame game, GameMode mode, bool wasLong = false) where T : QuickGameResultPanel
    {
        new BattleSetup { Mode = mode }.Enter(game);
        // The opponent and the length of the fight are set before Show, because showing the panel
        // settles the game; the id belongs to a player the server has been seeded with.
        QuickGameData.Instance.GetEnemyData()!.userId = Server.SeededPlayers.All[0].UserId;
        GameMainUIPanel.Instance.isFightTimeEnough = wasLong;
        GameSceneUIControl.Instance!.Show(Enum.Parse<PanelType>(typeof(T).Name));
        return game.Visible<T>().Single();
    }
}
