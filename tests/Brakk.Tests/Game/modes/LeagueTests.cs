/*
 * Plays the league through the lobby's own buttons, with a test server, a clock that can be moved
 * and a stored profile beside the one in memory. InOpenLeague starts a game and calls Open, after
 * which Cards gives the five rivals, and Fight plays one of them to its result. Restarts and kills
 * stand between steps to show what was stored in time. StoredProfile is compared where the saved
 * state matters, PlayerData where the running game does.
 */
using Brakk.Harness;

namespace Brakk.Tests;

public sealed class LeagueTests
{
    /// <summary>
    /// Names the server request for opponents, by which tests count it, stall it or replace its
    /// answer.
    /// </summary>
    private const string Fetch = "getLeagueOpponent";

    private static PlayerData Player => PlayerData.Instance;

    /// <summary>
    /// Looks the panel up at each use, because a restart replaces it; the league panel has to exist
    /// by then.
    /// </summary>
    private static List<LeagueGameItem> Cards => LeagueGamePanel.Instance!.itemList;

    [Fact]
    public void FiveWinsSurviveALostConnectionAndEarnOneChest()
    {
        using var game = InOpenLeague();
        // A lost fight marks no slot as won, so slot 0 can be fought again in the loop below.
        Fight(game, 0, wins: false);
        Assert.DoesNotContain(true, game.StoredProfile().LeagueGameData.isWin);
        // For slots 0 and 3 the server is gone while the fight is decided, and these wins must
        // count like the others.
        for (int slot = 0; slot < 5; slot++)
            Fight(game, slot, wins: true, dropsConnection: slot is 0 or 3);

        game.RunUntil(() => game.Shows("Deckhand II"));
        game.WaitFor(PanelType.GameLevelPanel);
        // Taken before the chest is opened, so the later comparison shows that the chest paid
        // gold.
        int gold = Player.Gold;
        game.Tap(nameof(GameLevelPanel.ContinueOnClick));
        game.Tap(nameof(GameLevelPanel.GetRewardOnClick));
        game.Tap(nameof(OpenChestPanel.CloseOnClick));
        game.Tap(nameof(RewardPanel.OnClick));
        game.Tap(nameof(RewardPanel.OnClick));
        game.WaitFor(PanelType.ComponentRewardPanel);
        Assert.Equal(210501, ComponentRewardPanel.Instance.curBrakkObj!.id);
        Assert.True(Player.Gold > gold);

        gold = Player.Gold;
        game.KillAndRestart();
        game.EnterLobby();
        // The promotion was settled before the kill: no panel offers it again and the gold has not
        // changed.
        Assert.Equal((PanelType.MainPanel, 2, gold), (game.Lobby.curShowPanelType, Player.MaxScoreLevel, Player.Gold));
        // The button that led to the league now opens the wanted game.
        game.Tap(nameof(MainPanel.WantedGameOnClick));
        game.WaitFor(PanelType.WantedGamePanel);
    }

    [Fact]
    public void QuittingBeforeThePromotionsChestIsOpenedKeepsItsContents()
    {
        using var game = TestGame.InLobby();
        int gold = Player.Gold;
        game.Lobby.Show(PanelType.GameLevelPanel);
        // The chest is never tapped, yet its gold is there after this restart. After a kill, as in
        // the next test, the panel is offered again instead.
        game.Restart();
        game.EnterLobby();
        Assert.Equal((PanelType.MainPanel, true), (game.Lobby.curShowPanelType, Player.Gold > gold));
    }

    [Fact]
    public void APromotionThatWasKilledOffersItsChestAgainUntilItIsOpened()
    {
        using var game = TestGame.InLobby();
        int gold = Player.Gold;
        // Raises the level directly, which makes a promotion that has not been announced yet.
        Player.playerData.LeagueGameData.maxScoreLevel++;
        PanelAutoShowManager.Instance!.CheckUpgradeGameLevel();
        game.Run(0.5f);
        // Storage already counts the promotion as announced while its chest is still closed; the
        // offer must come back after the kill all the same.
        Assert.Equal(2, game.StoredProfile().LeagueGameData.preMaxScoreLevel);

        game.KillAndRestart();
        game.EnterLobby();
        game.Tap(nameof(GameLevelPanel.ContinueOnClick));
        game.Tap(nameof(GameLevelPanel.GetRewardOnClick));
        game.Tap(nameof(OpenChestPanel.CloseOnClick));
        game.Run(0.5f);
        game.KillAndRestart();
        game.EnterLobby();
        Assert.Equal((PanelType.MainPanel, true), (game.Lobby.curShowPanelType, Player.Gold > gold));
    }

    [Fact]
    public void AnExchangeCostsMoreEachTimeUntilTheNinth()
    {
        // The 52 gems pay for the exchanges at 5 and 17. That leaves 30, one short of the third
        // price of 31, so the third tap opens the tips panel and takes nothing.
        using var game = InOpenLeague(gems: 5 + 17 + 30);
        string first = Player.playerData.LeagueGameData.opponentIds[1];
        Exchange();
        Assert.NotEqual(first, game.StoredProfile().LeagueGameData.opponentIds[1]);
        Exchange();
        Exchange();
        game.WaitFor(PanelType.GoldGemTipsPanel);
        // Prices rise for each slot by itself; the other four still cost 5.
        Assert.Equal([5, 31, 5, 5, 5], Cards.Select(card => card.gemCost));
        Assert.Equal(30, game.StoredProfile().PlayerInfo.Gem);

        // Sets the count of slot 1 to nine directly; SetData then redraws the cards, and only that
        // card loses its button.
        Player.playerData.LeagueGameData.changeOpponentTiems[1] = 9;
        LeagueGamePanel.Instance!.SetData();
        Assert.Equal([true, false, true, true, true], Cards.Select(card => card.changeBtn.Active));

        void Exchange()
        {
            game.Tap(Cards[1].changeBtn.Children[0]);
            game.Step(3);
        }
    }

    [Fact]
    public void AfterADayOnlyTheUnbeatenAreReplaced()
    {
        using var game = InOpenLeague();
        LeagueGameData.Instance.WinOpponent(2);
        // This exchange raises the price of slot 0 to 17, which later tells whether the slot was
        // renewed.
        LeagueGameData.Instance.ChangeOpponent(0, null);
        game.Step(3);
        string beaten = Cards[2].nickNameText.Text;

        Reopen(TimeSpan.FromHours(23.9));
        // After 23.9 hours the list is still valid: nothing is fetched since the restart and the
        // raised price stays.
        Assert.Equal((0, 17), (game.Server.Controls.TimesHandled(Fetch), Cards[0].gemCost));
        Reopen(TimeSpan.FromHours(0.2));
        // At 24.1 hours in all, one fetch renews the list and the price is back at 5, but the
        // beaten rival of slot 2 keeps its name and its mark.
        Assert.Equal((1, 5), (game.Server.Controls.TimesHandled(Fetch), Cards[0].gemCost));
        Assert.Equal((beaten, true), (Cards[2].nickNameText.Text, Cards[2].finishGO.Active));

        void Reopen(TimeSpan later)
        {
            game.Restart(() => game.Clock.Advance(later));
            game.EnterLobby();
            Open(game);
        }
    }

    /// <summary>
    /// The heading follows the score, the cards name the rank after the completed one, and the win
    /// grants the rank of the score. With score 270 and level 1 completed, these are Deckhand III,
    /// Deckhand II and Deckhand III, so a rank can be skipped.
    /// </summary>
    [Theory]
    [InlineData(180, 1, Language.EN_GB, "Your score has reached Deckhand II|For Deckhand II|New rank: Deckhand II")]
    [InlineData(270, 1, Language.EN_GB, "Your score has reached Deckhand III|For Deckhand II|New rank: Deckhand III")]
    [InlineData(450, 3, Language.EN_GB, "Your score has reached Smuggler I|For Smuggler I|New rank: Smuggler I")]
    [InlineData(270, 1, Language.ZH_CN, "你的积分已达到水手 III|争夺水手 II|新段位：水手 III")]
    [InlineData(270, 1, Language.ZH_TW, "你的積分已達到水手 III|爭奪水手 II|新段位：水手 III")]
    public void TheScoresRankTheRankPlayedForAndTheRankWonAreToldApart(int score, int completed, Language language, string words)
    {
        using var game = TestGame.InLobby(arrange: profile =>
        {
            // Both levels are set alike, so that no earlier promotion is pending when the lobby
            // opens.
            profile.PlayerInfo.Score = score;
            (profile.LeagueGameData.maxScoreLevel, profile.LeagueGameData.preMaxScoreLevel) = (completed, completed);
        });
        BuildSetting.Instance.ChangeLanguage(language);
        Open(game);
        string heading = LeagueGamePanel.Instance!.levelText.Text, playedFor = Cards[0].levelText.Text;

        for (int slot = 0; slot < LeagueGameData.SlotCount; slot++)
            LeagueGameData.Instance.WinOpponent(slot);
        game.Tap(nameof(LeagueGamePanel.CloseOnClick));
        PanelAutoShowManager.Instance!.CheckUpgradeGameLevel();
        game.Run(1.5f);
        string won = game.Visible<GameLevelPanel>().Single().gamelevelIndexText.Text;
        Assert.Equal(words, $"{heading}|{playedFor}|{won}");
    }

    [Fact]
    public void TheRivalsNamesShareOneSize()
    {
        using var game = InOpenLeague();
        // Names of one length would get one size anyway, and the test would prove nothing.
        Assert.True(Cards.Select(card => card.nickNameText.Text.Length).Distinct().Count() > 1);
        // The smallest of the sizes is the one that the longest name needs, and all the cards take
        // it.
        float longest = Cards.Min(card => LeagueGameItem.GetFontSizeByString(card.nickNameText.Text));
        Assert.All(Cards, card => Assert.Equal(longest, card.nickNameText.FontSize));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("too long")]
    [InlineData("invalid")]
    public void ABadListOpensNothingAndIsNotCached(string fault)
    {
        using var game = TestGame.InLobby(arrange: profile => profile.PlayerInfo.Score = 100);
        game.Log.ExpectError("The league's opponents");
        using (game.Server.Controls.Answer(Fetch, WantedGameTests.BadList(fault)))
        {
            game.Tap(nameof(MainPanel.WantedGameOnClick));
            game.Run(0.5f);
            Assert.Equal(PanelType.MainPanel, game.Lobby.curShowPanelType);
        }

        // The faulty answer ended with the using block. Opening now succeeds only if the bad list
        // was not kept.
        Open(game);
    }

    [Fact]
    public void TheMissionsOpenedWhileTheLeagueIsFetchedStayOnTopAndTheLeagueStillOpens()
    {
        using var game = TestGame.InLobby(arrange: profile => profile.PlayerInfo.Score = 100);
        // Both points are taken before the first tap, so the second tap can land while the
        // league's request is still waiting.
        Vector2 league = CentreOf(game, nameof(MainPanel.WantedGameOnClick));
        Vector2 missions = CentreOf(game, nameof(MainPanel.MissionOnClick));
        using (game.Server.Controls.Stall(Fetch))
        {
            game.StalledWork = 1;
            game.Tap(league);
            game.Tap(missions);
            game.StalledWork = 0;
        }

        game.Run(1);
        AssertShown(game, PanelType.MissionPanel);
        game.Tap(nameof(MissionPanel.CloseOnClick));
        game.Run(1);
        // Closing the missions shows the main panel; the late answer must not bring the league up
        // by itself.
        AssertShown(game, PanelType.MainPanel);
        Open(game);
        AssertShown(game, PanelType.LeagueGamePanel);
        game.Tap(nameof(LeagueGamePanel.CloseOnClick));
        game.Run(1);
        AssertShown(game, PanelType.MainPanel);
    }

    private static TestGame InOpenLeague(int gems = 0)
    {
        var game = TestGame.InLobby(arrange: profile => (profile.PlayerInfo.Score, profile.PlayerInfo.Gem) = (100, gems));
        Open(game);
        return game;
    }

    /// <summary>
    /// Needs the main panel in front. The extra run lets the opened panel settle before a test taps
    /// it.
    /// </summary>
    private static void Open(TestGame game)
    {
        game.Tap(nameof(MainPanel.WantedGameOnClick));
        game.WaitFor(PanelType.LeagueGamePanel);
        game.Run(1);
    }

    /// <summary>
    /// Plays one rival from the league panel and leaves through the result panel. With
    /// dropsConnection the server stops after the battle has started and returns only once the
    /// fight is decided, so the outcome falls into the gap.
    /// </summary>
    private static void Fight(TestGame game, int slot, bool wins, bool dropsConnection = false)
    {
        game.WaitFor(PanelType.LeagueGamePanel);
        game.Run(1);
        game.Tap(Cards[slot].fightBtn.Children[0]);
        game.Tap(nameof(GameMainUIPanel.StartBrakkOnClick));
        if (dropsConnection)
            game.StopServer();

        game.DecideFight(wins);
        if (dropsConnection)
            game.StartServer();

        game.WaitFor(PanelType.LeagueGameResultPanel);
        game.Tap(nameof(LeagueGameResultPanel.OnClick));
    }

    private static Vector2 CentreOf(TestGame game, string button) =>
        game.Visible<Touchable>().Single(touchable => touchable.Owner.Name == button).Centre;

    /// <summary>The panel on top takes the input, and the stack holds what the screen shows.</summary>
    private static void AssertShown(TestGame game, PanelType top)
    {
        IEnumerable<PanelType> shown =
            game.Lobby.panelDict.Where(panel => panel.Value.Owner.IsActiveInScene).Select(panel => panel.Key);
        Assert.Equal(top, game.Lobby.curShowPanelType);
        // Both sides are sorted, so the order in the stack is not checked, but a panel missing,
        // left over or stacked twice fails.
        Assert.Equal(shown.Order(), game.Lobby.panelStack.Order());
    }
}
