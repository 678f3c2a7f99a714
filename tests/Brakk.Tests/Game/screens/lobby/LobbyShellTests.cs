/*
 * Tests the lobby's frame and harbour: the tabs, the money counters, the captain's badge, the way
 * into fights and the ship at the berth. Each test boots its own TestGame, often with an arranged
 * profile, then taps buttons or changes PlayerData and reads the result from the live panels. Time
 * moves only through Run, Step and the like, so animated values are read after a chosen wait.
 */
namespace Brakk.Tests;

public sealed class LobbyShellTests
{
    private static MoneyInfoArea Money => MoneyInfoArea.Instance!;

    [Fact]
    public void TheTabsSlideAndTheMarkerFollows()
    {
        using var game = TestGame.InLobby();
        (string Button, PanelType Tab, float MarkerY)[] tabs =
        [
            (nameof(FrameTabItemArea.TabShopOnClick), PanelType.ShopPanel, -457),
            (nameof(FrameTabItemArea.TabConfigOnClick), PanelType.ConfigurePanel, -147),
            (nameof(FrameTabItemArea.TabCrewOnClick), PanelType.SkillPanel, -302),
            (nameof(FrameTabItemArea.TabMainPangeOnClick), PanelType.MainPanel, 8),
        ];
        // The lobby opens on the main tab, so that one comes last and is reached from another. The
        // marker's places lie 155 apart: 8, -147, -302 and -457.
        foreach (var (button, tab, markerY) in tabs)
        {
            game.Tap(button);
            // Long enough for the slide to end; until the old panel is switched off, two would be
            // active and Single would fail.
            game.Run(1.6f);
            BasePanel shown = Assert.Single(MainSceneUITouch.Instance!.tabUIPanelList, panel => panel.Owner.Active);
            Assert.Equal(tab, shown.selfPanelType);
            Assert.Equal(markerY, FrameTabItemArea.Instance!.selectTabTran.Y, 0.5f);
        }
    }

    [Fact]
    public void TheHarbourAndEveryFightShowTheSeaOfTheLastPromotionNotOfTheScoreAlone()
    {
        using var game = TestGame.InLobby(arrange: profile =>
        {
            // The score is enough for the second level, but no promotion is recorded in
            // maxScoreLevel yet, so both seas must still be those of the first.
            profile.PlayerInfo.Score = GameLevelUnlockData.Instance.GetMinScore(2);
            profile.LeagueGameData.curScoreLevel = 4;
        });
        (string Harbour, string Arena) Seas()
        {
            // The harbour is read before the tap leaves the lobby. The restart then breaks off the
            // fight, so that the function can be called again from the lobby.
            string harbour = Scenes.Find<HarbourView>()!.stageName.Text;
            game.Tap(nameof(MainPanel.QuickGameOnClick));
            game.RunUntil(() => Scenes.Find<EnvironmentManager>()?.bg != null);
            string arena = Scenes.Find<EnvironmentManager>()!.bg!.GetType().Name;
            game.Restart();
            game.EnterLobby();
            return (harbour, arena);
        }

        Assert.Equal(2, PlayerData.Instance.GameLevel);
        Assert.Equal((GameLevelUnlockData.Instance.GetStageName(1), "EnvironmentBG1"), Seas());
        // With the highest score level raised, the check reports a promotion, and harbour and
        // arena both move on to the second sea.
        PlayerData.Instance.playerData.LeagueGameData.maxScoreLevel = 4;
        Assert.True(PlayerData.Instance.CheckGameLevelByScore());
        PlayerDataNetClient.Instance.SetPlayerInfo();
        game.Run(0.5f);
        Assert.Equal((GameLevelUnlockData.Instance.GetStageName(2), "EnvironmentBG2"), Seas());
    }

    [Fact]
    public void CountersCountToTheProfileAndCelebrateOnlyGains()
    {
        using var game = TestGame.InLobby(arrange: profile => (profile.PlayerInfo.Gold, profile.PlayerInfo.Gem) = (500, 50));
        PlayerData.Instance.AddGold(1000);
        PlayerData.Instance.Gem = 10;
        game.Run(0.2f);
        // Gold counts up from 500 to 1500, so shortly after the change the counter must be
        // strictly between the two. Gems fall from 50 to 10, which must make no sound.
        Assert.InRange(Money.curgold, 501, 1499);
        Assert.Equal(1, Audio.PlayingCount(nameof(SoundName.GetGold)));
        Assert.Equal(0, Audio.PlayingCount(nameof(SoundName.GetGems)));
        game.Run(0.5f);
        Assert.Equal(("1500", "10"), (Money.goldText.Text, Money.gemText.Text));

        // Two changes without a run between them: the counter must settle on the last value and
        // not on the 90 in passing.
        PlayerData.Instance.Gem = 90;
        PlayerData.Instance.Gem = 10;
        game.Run(1);
        Assert.Equal("10", Money.gemText.Text);
    }

    [Fact]
    public void TheFrameFollowsTheProfileAlsoThroughAReload()
    {
        using var game = TestGame.InLobby(arrange: profile => profile.PlayerInfo.nickName = "Captain");
        RewardInfoArea badge = FramePanel.Instance!.rewardInfoArea;
        Assert.Equal(28.1f, badge.nickNameText.FontSize, 0.001f);
        PlayerData.Instance.Score = 77;
        PlayerData.Instance.SelectCaptainId = 4;
        Assert.Equal(("77", "captain_04"), (badge.scoreText.Text, badge.playerIcon.Name));

        game.StopServer();
        // Edited while the server is down, so the new values can reach the frame only through the
        // reload after the connection returns.
        game.EditStoredProfile(profile => (profile.PlayerInfo.Gold, profile.PlayerInfo.Score) = (4321, 12));
        game.StartServer();
        game.Run(1);
        Assert.Equal(("4321", "12"), (Money.goldText.Text, badge.scoreText.Text));
    }

    [Fact]
    public void TheFirstQuickGameFallsBackOnOrdinaryOpponentsAndGivesUpAfterThreeRequests()
    {
        using var game = TestGame.InLobby(arrange: profile => profile.PlayerInfo.QuickGameAllCount = 0);
        // Refused until the test ends, whereas the refusal of ordinary opponents is lifted with
        // the inner block; the second tap can therefore succeed only through them.
        using var first = game.Server.Controls.Refuse("getQuickGameGuidePlayer");
        using (var ordinary = game.Server.Controls.Refuse("getQuickGamePlayer"))
        {
            game.Log.ExpectError("no quickgame data");
            game.Tap(nameof(MainPanel.QuickGameOnClick));
            game.Run(0.5f);
            // One request for the guide's opponent and two for ordinary ones make three; after
            // that the wait panel must be gone, so that the player can try again.
            Assert.Equal((1, 2, false), (first.Hits, ordinary.Hits, WaitPanel.Instance!.IsShow()));
        }

        game.Tap(nameof(MainPanel.QuickGameOnClick));
        game.RunUntil(() => PublicSceneObj.Instance!.curScene == SceneType.GameScene);
        Assert.Equal(GameMode.QuickGame, PlayerData.Instance.GameMode);
    }

    [Theory]
    [InlineData(false, PanelType.WantedMapDesPanel)]
    [InlineData(true, PanelType.ChallengePanel)]
    public void TheIslandsOpenFromTheSecondGameLevel(bool isVeteran, PanelType opened)
    {
        // A new player still sees the lock, and the same button leads to the description of the
        // wanted map instead of the islands.
        using var game = isVeteran ? TestGame.Veteran() : TestGame.InLobby();
        Assert.Equal(!isVeteran, MainPanel.Instance!.challengeLock.Active);
        game.Tap(nameof(MainPanel.ChallengeGameOnClick));
        Assert.Equal(opened, game.Lobby.curShowPanelType);
    }

    [Fact]
    public void TheWantedButtonSaysWhenItLeadsToThePromotionFights()
    {
        using var game = TestGame.InLobby();
        Assert.False(game.Shows("Fight for promotion!"));

        PlayerData.Instance.Score = 100;
        // The label is read only after the game has moved on by a step, which gives the button
        // time to follow the score.
        game.Step();
        Assert.True(game.Shows("Fight for promotion!"));
    }

    [Fact]
    public void TheHarbourShowsTheSelectedShipWithoutHoldingItsRecords()
    {
        using var game = TestGame.Veteran();
        PlayerData.Instance.SetSelectConfigureIndex(2);
        game.Tap(nameof(FrameTabItemArea.TabMainPangeOnClick));
        game.Step();

        BrakkHull shown = Assert.Single(MainPanel.Instance!.harbour.berth.GetAll<BrakkHull>());
        Assert.Equal(PlayerData.Instance.GetConfigureHull(2)!.id, shown.id);
        // The ship at the berth has the selected record's id but must hold another object, so that
        // changes to the shown ship do not write into the profile.
        Assert.NotSame(PlayerData.Instance.GetConfigureHull(2), shown.brakkObjParam);
    }
}
