/*
 * Follows a battle from the first tap to its result: the start, the win's fireworks, the result
 * panels, a lost connection, wanted runs and replays. Tests that look at panels, the profile or
 * the way back begin in the lobby, while the rest use a bare game. An end is forced by calling
 * DestroyShip on one ship, after which game time is run to just before and just after the moment
 * something is due.
 */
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
        // Pressing start again after two seconds must change nothing: the clock reads 13, having
        // run down from 15, and is not set back.
        GameMainUIPanel.Instance.StartBrakkOnClick();

        Assert.InRange(battle.playerShip.Owner.X, -700, 0);
        Assert.Equal(13, GameMainUIPanel.Instance.time, 0.1f);
    }

    // A burst that the screen's edge or the health bars cut off reads as a stray ring in the sky.
    [Theory]
    [InlineData(0.7f, 0.5f, false)]
    [InlineData(0.8f, 0.5f, false)]
    [InlineData(1, 0.5f, false)]
    [InlineData(1, 2, false)]
    [InlineData(0.5f, 0, true)]
    public void AWinsFireworksBurstWholeOnTheScreenBelowTheBarsAtEveryZoom(float zoom, float zoomSeconds, bool isNavyCalled)
    {
        // Limits measured from the middle of the picture after zooming, so they stay the same at
        // each zoom.
        const float Edge = 620, Top = 215, Bottom = -350;
        using var game = TestGame.Bare(new TestOptions { IsWatched = true });
        GameControl battle = new BattleSetup().Fight(game);
        CameraControl rig = CameraControl.Instance;

        // Close enough for the camera to come as near as it is asked, and far from a ram that would zoom it.
        rig.nearCamera = true;
        foreach ((BrakkShip ship, float x) in (ValueTuple<BrakkShip, float>[])[(battle.playerShip, -260), (battle.enemyShip, 260)])
        {
            ship.ShipStopMove();
            ship.Owner.X = x;
        }
        if (isNavyCalled)
            rig.StartNavyCamera();
        else
            rig.ZoomCameraView(zoom, zoomSeconds);
        // Long enough for a zoom of 0.5 seconds to finish, while the one of 2 seconds is still
        // under way when the enemy dies. That zoom must reach its goal all the same.
        game.Run(0.6f);

        battle.enemyShip.DestroyShip();
        var seen = new List<Vector2>();
        for (int frame = 0; frame < 150; frame++)
        {
            game.Step();
            Vector2 middle = rig.Owner.Position.AsVector2();
            // Gathered on every frame, because particles spread and vanish. A spark 400 units from
            // the middle at zoom 0.5 counts as 200 on the screen.
            seen.AddRange(BrakkPSManager.Instance.PSList.Where(effect => effect.psName == "FX_yanhua01")
                .SelectMany(effect => effect.psTrans!.GetAll<Particles>()).SelectMany(burst => burst.Positions)
                .Select(at => (at - middle) * rig.m_camera.Zoom));
        }

        Assert.Equal(zoom, rig.m_camera.Zoom, 0.001f);
        // Without a single spark the limits below would prove nothing.
        Assert.NotEmpty(seen);
        Assert.InRange(seen.Max(at => Math.Abs(at.X)), 0, Edge);
        Assert.InRange(seen.Min(at => at.Y), Bottom, Top);
        Assert.InRange(seen.Max(at => at.Y), Bottom, Top);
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
        // A second stop, this time for the other ship, must neither turn the result round nor play
        // the fanfare again.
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
        // Looked up by type before the end, so that the panel can be seen closed at 1.9 seconds
        // and open at 2.1.
        BasePanel result = GameSceneUIControl.Instance!.panelDict[expected];

        (wins ? battle.enemyShip : battle.playerShip).DestroyShip();
        game.Run(1.9f);
        Assert.False(result.Owner.Active);
        game.Run(0.2f);
        Assert.True(result.Owner.Active);
        // A snapshot taken once the result is booked. Asking for the end again must leave the
        // profile as it is, or rewards could be counted twice.
        string booked = Json.Write(PlayerData.Instance.playerData);
        battle.ShowGameEnd();

        Assert.Equal(booked, Json.Write(PlayerData.Instance.playerData));
        // A challenge uses up one try whether won or lost; other modes use none.
        Assert.Equal(mode == GameMode.ChallengeGame ? 1 : 0, PlayerData.Instance.playerData.WebActivityData.challengeGameTimes);
    }

    [Fact]
    public void WithoutAConnectionTheResultWaitsForTheNextLogin()
    {
        using var game = TestGame.InLobby();
        GameControl battle = new BattleSetup().Fight(game);
        game.StopServer();

        battle.enemyShip.DestroyShip();
        // Well past the usual two seconds, so the result is being held back and is not merely
        // late.
        game.Run(5);
        Assert.Equal((true, false), (ReConnectPanel.Instance!.IsShown, game.Visible<GameWinShowPanel>().Any()));

        game.StartServer();
        Assert.Equal((false, true), (ReConnectPanel.Instance.IsShown, game.Visible<GameWinShowPanel>().Any()));
        // Read from the stored profile, to show that the win made without a connection arrived
        // there, and only once.
        Assert.Equal(1, game.StoredProfile().PlayerInfo.WinningStreaks);
    }

    [Fact]
    public void AWantedRunGoesOnAfterALossWithAFreshShip()
    {
        using var game = TestGame.Bare();
        GameControl battle =
            new BattleSetup { Mode = GameMode.WantedGame, Enemies = [Ship(Sloop), Ship(Raft), Ship(Junk)] }.Fight(game);
        battle.enemyShip.DestroyShip();
        // The next fight of a wanted run begins about a second after a death, hence the waits of
        // 1.1 here and of 0.9 and 0.2 below.
        game.Run(1.1f);
        BrakkHull sunk = battle.playerShip.own_hull;

        battle.playerShip.DestroyShip();
        game.Run(0.9f);
        Assert.False(battle.IsFighting || battle.isGameEnd);
        game.Run(0.2f);

        Assert.True(battle.IsFighting && game.Shows("3 / 5") && game.Shows("Battle 3"));
        // The sunk hull must be out of the scene, and the player must go on with full health.
        Assert.False(sunk.Owner.IsActiveInScene);
        Assert.Equal(battle.playerShip.shipMaxHP, battle.playerShip.shipHp);
        Assert.Equal(Junk, battle.enemyShip.own_hull.id);
        // Holds one entry for each enemy: the first won, the second lost, the third not yet
        // decided.
        Assert.Equal([true, false, false], WantedGameData.Instance.winStates);
    }

    [Fact]
    public void AnOpponentWithAnUnknownHullSendsThePlayerBackToTheLobby()
    {
        using var game = TestGame.InLobby();
        // Must be announced before Enter, which is where the unknown hull is met.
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

        // The button is found by the name of its handler, so renaming BackOnClick changes this tap
        // as well.
        game.Tap(nameof(GameMainUIPanel.BackOnClick));
        game.WaitForLobby();

        // An ordinary battle after the replay must show the player's own name again and hide the
        // back button, so the replay may leave nothing behind in the panel.
        new BattleSetup().Enter(game);
        Assert.True(game.Shows(Profiles.NickName));
        Assert.False(GameMainUIPanel.Instance.backBtnGO.Active);
    }
}
