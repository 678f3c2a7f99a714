using static Brakk.Harness.Duel;
using static Brakk.Tests.PartIds;

namespace Brakk.Tests;

public sealed class BattleFlowTests
{
    [Fact]
    public void AFightWaitsForOneTap()
    {
        using var game = TestGame.Bare();
        GameControl battle = new BattleSetup().Enter(game);
        game.Run(3);
        Assert.Equal((-750, 750), (battle.playerShip.Owner.X, battle.enemyShip.Owner.X));

        game.Tap(new Vector2(-500, -100));
        game.Run(2);
        GameMainUIPanel.Instance.StartBrakkOnClick();

        Assert.InRange(battle.playerShip.Owner.X, -700, 0);
        Assert.Equal(13, GameMainUIPanel.Instance.time, 0.1f);
    }

    [Theory]
    [InlineData(true, SoundName.GameWin3)]
    [InlineData(false, SoundName.GameLose3)]
    public void TheFirstDeathDecidesAndOnlyAWinHasFireworks(bool wins, SoundName fanfare)
    {
        using var game = TestGame.Bare();
        GameControl battle = new BattleSetup().Fight(game);
        BrakkShip loser = wins ? battle.enemyShip : battle.playerShip;

        loser.DestroyShip();
        battle.StopBrakk(loser.Opponent);

        Assert.Equal((true, wins), (battle.isGameEnd, battle.isWin));
        Assert.Equal(1, Audio.PlayingCount(fanfare.ToString()));
        Assert.Equal(wins, BrakkPSManager.Instance.PSList.Exists(effect => effect.psName == "FX_yanhua01"));
    }

    [Theory]
    [InlineData(GameMode.QuickGame, true, PanelType.GameWinShowPanel)]
    [InlineData(GameMode.PracticeGame, false, PanelType.GameFailShowPanel)]
    [InlineData(GameMode.WantedGame, true, PanelType.WantedGameEndPanel)]
    [InlineData(GameMode.ChallengeGame, true, PanelType.ChallengeGameWinPanel)]
    [InlineData(GameMode.ChallengeGame, false, PanelType.ChallengeGameFailPanel)]
    [InlineData(GameMode.FightRecordGame, true, PanelType.FightRecordEndPanel)]
    [InlineData(GameMode.LeagueGame, false, PanelType.LeagueGameResultPanel)]
    public void TheModesResultOpensOnceTwoSecondsAfterTheEnd(GameMode mode, bool wins, PanelType expected)
    {
        using var game = TestGame.InLobby();
        GameControl battle = new BattleSetup { Mode = mode }.Fight(game);
        BasePanel result = GameSceneUIControl.Instance!.panelDict[expected];

        (wins ? battle.enemyShip : battle.playerShip).DestroyShip();
        game.Run(1.9f);
        Assert.False(result.Owner.Active);
        game.Run(0.2f);
        Assert.True(result.Owner.Active);
        string booked = Json.Write(PlayerData.Instance.playerData);
        battle.ShowGameEnd();

        Assert.Equal(booked, Json.Write(PlayerData.Instance.playerData));
        Assert.Equal(mode == GameMode.ChallengeGame ? 1 : 0, PlayerData.Instance.playerData.WebActivityData.challengeGameTimes);
    }

    [Fact]
    public void WithoutAConnectionTheResultWaitsForTheNextLogin()
    {
        using var game = TestGame.InLobby();
        GameControl battle = new BattleSetup().Fight(game);
        game.StopServer();

        battle.enemyShip.DestroyShip();
        game.Run(5);
        Assert.Equal((true, false), (ReConnectPanel.Instance!.IsShown, game.Visible<GameWinShowPanel>().Any()));

        game.StartServer();
        Assert.Equal((false, true), (ReConnectPanel.Instance.IsShown, game.Visible<GameWinShowPanel>().Any()));
        Assert.Equal(1, game.StoredProfile().PlayerInfo.WinningStreaks);
    }

    [Fact]
    public void AWantedRunGoesOnAfterALossWithAFreshShip()
    {
        using var game = TestGame.Bare();
        GameControl battle =
            new BattleSetup { Mode = GameMode.WantedGame, Enemies = [Ship(Sloop), Ship(Raft), Ship(Junk)] }.Fight(game);
        battle.enemyShip.DestroyShip();
        game.Run(1.1f);
        BrakkHull sunk = battle.playerShip.own_hull;

        battle.playerShip.DestroyShip();
        game.Run(0.9f);
        Assert.False(battle.IsFighting || battle.isGameEnd);
        game.Run(0.2f);

        Assert.True(battle.IsFighting && game.Shows("3 / 5") && game.Shows("Battle 3"));
        Assert.False(sunk.Owner.IsActiveInScene);
        Assert.Equal(battle.playerShip.shipMaxHP, battle.playerShip.shipHp);
        Assert.Equal(Junk, battle.enemyShip.own_hull.id);
        Assert.Equal([true, false, false], WantedGameData.Instance.winStates);
    }

    [Fact]
    public void AnOpponentWithAnUnknownHullSendsThePlayerBackToTheLobby()
    {
        using var game = TestGame.InLobby();
        game.Log.ExpectError("no known hull (119901)");

        new BattleSetup { Enemies = [Ship(119901)] }.Enter(game);
        game.WaitForLobby();

        Assert.False(WaitPanel.Instance!.IsShow());
    }

    [Fact]
    public void AReplayShowsItsOwnPlayersAndCanBeLeft()
    {
        using var game = TestGame.InLobby();
        new BattleSetup { Mode = GameMode.FightRecordGame }.Enter(game);
        Assert.False(game.Shows(Profiles.NickName));

        game.Tap(nameof(GameMainUIPanel.BackOnClick));
        game.WaitForLobby();

        new BattleSetup().Enter(game);
        Assert.True(game.Shows(Profiles.NickName));
        Assert.False(GameMainUIPanel.Instance.backBtnGO.Active);
    }
}
