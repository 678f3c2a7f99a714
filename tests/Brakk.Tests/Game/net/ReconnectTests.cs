/*
 * Plays a whole game against its test server and disturbs the connection by a kick, silence, a
 * stopped server or a second login with the same id. The tests then follow the game to its next
 * login and check the profile, the battle's result and whether the screen takes taps. Drop cuts
 * the connection and starts the server again, ConnectUpTo does so until a login runs into a given
 * fault, and WaitForLogin plays on until a login has succeeded. A connected socket is not enough
 * for that: isConnect turns true only with the login.
 */
using Brakk.Server;
using Brakk.Wire;

namespace Brakk.Tests;

/// <summary>The whole game as its connection breaks and is made again.</summary>
public sealed class ReconnectTests
{
    private static PlayerDataParam Profile => PlayerData.Instance.playerData;

    private static bool IsReconnectShown => ReConnectPanel.Instance!.IsShown;

    [Theory]
    [InlineData("kick")]
    [InlineData("silence")]
    public void ALostConnectionIsMadeAgainBehindTheReconnectScreen(string cause)
    {
        using var game = TestGame.Start();
        var realTime = new HandTime();
        // Set before the lobby is entered, so that the connection made on the way there already
        // runs on this time.
        NetWorkConfigData.Instance.connectionTime = realTime;
        game.EditStoredProfile(Profiles.Newcomer);
        game.EnterLobby();
        game.Log.ExpectError(TestGame.ConnectionError);

        ServerControls server = game.Server.Controls;
        if (cause == "kick")
        {
            server.Kick();
        }
        else
        {
            server.IsSilent = true;
            // Twenty seconds are two heartbeat intervals, which the game tolerates; the ten that
            // follow make it thirty and break the connection.
            realTime.Advance(20);
            game.Step(2);
            Assert.True(NetworkClient.Instance.isConnect, "Two silent intervals are still allowed.");
            realTime.Advance(10);
            // The server has to answer again, or the next login would get no reply either.
            server.IsSilent = false;
        }

        game.AwaitArrival(() => IsReconnectShown);
        WaitForLogin(game);
        // One load belongs to the first login and one to the login after the break.
        Assert.Equal(2, server.TimesHandled("GetAllPlayerData"));
        AssertLobbyTakesTaps(game);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AGameWhoseCaptainLogsInElsewhereSaysSoAndWaitsForThePlayer(bool isInLobby)
    {
        using var game = TestGame.Start();
        game.EditStoredProfile(Profiles.Newcomer);
        if (isInLobby)
            game.EnterLobby();
        else
            game.RunUntil(() => LoadingPanel.Instance is { startgameBtn.Active: true });
        ServerControls server = game.Server.Controls;

        using (var elsewhere = new ServerCaller(game.Server).LogIn(NetworkClient.Instance.uid))
        {
            game.AwaitArrival(() => NetworkClient.Instance.IsPlayingElsewhere);
            game.RunUntil(() => game.Shows("Playing Elsewhere"));
            // The count must not move during Run(10): a game that logged in again by itself would
            // throw the other player out.
            int logins = server.TimesHandled("loginUser");
            game.Run(10);
            Assert.Equal(logins, server.TimesHandled("loginUser"));

            // The notice appears on the reconnect screen in the lobby and on the loading screen
            // before it, and each has its own handler.
            game.Tap(isInLobby ? nameof(ReConnectPanel.PlayHereOnClick) : nameof(LoadingPanel.PlayHereOnClick));
            game.RunUntil(() => NetworkClient.Instance.isConnect);
            game.Run(1);
            Assert.False(game.Shows("Playing Elsewhere"));
            // Now the roles are reversed, and the other connection is the one that gets kicked. It
            // therefore has to stay open until this package has been read.
            Package kick = elsewhere.Read()!.Value;
            Assert.Equal((PackageType.Kick, Kick.LoggedInElsewhere), (kick.Type, Kick.ReasonOf(kick)));
        }

        if (!isInLobby)
            game.EnterLobby();
        Assert.False(IsReconnectShown);
        AssertLobbyTakesTaps(game);
    }

    [Fact]
    public void WhatTheGameSavesWhileItsCaptainPlaysElsewhereIsNotStoredOverTheOtherGame()
    {
        using var game = TestGame.InLobby(arrange: profile => profile.PlayerInfo.Gold = 50);
        using (new ServerCaller(game.Server).LogIn(NetworkClient.Instance.uid))
        {
            game.AwaitArrival(() => NetworkClient.Instance.IsPlayingElsewhere);
            // The stored gold becomes 70 while the game still holds 50. Pausing then prompts a
            // save; if that were stored, the last check would find 50 instead of 70 on both sides.
            game.EditStoredProfile(profile => profile.PlayerInfo.Gold = 70);
            game.World.SetPaused(true);
            game.World.SetPaused(false);
            game.RunUntil(() => game.Shows("Playing Elsewhere"));
        }

        game.Tap(nameof(ReConnectPanel.PlayHereOnClick));
        WaitForLogin(game);

        Assert.Equal((70, 70), (Profile.PlayerInfo.Gold, game.StoredProfile().PlayerInfo.Gold));
    }

    [Fact]
    public void ALoginAnnouncesTheNewProfileAndThenRunsWhatWaitedForIt()
    {
        using var game = TestGame.InLobby(arrange: profile => profile.PlayerInfo.Gold = 50);
        List<string> calls = [];
        var gone = Scenes.Add(new SceneObject("Gone")).Add(new Probe("gone", []));
        ProfileReload.Subscribe(gone, () => calls.Add("destroyed"));
        ProfileReload.Subscribe(() => calls.Add($"gold {Profile.PlayerInfo.Gold}"));
        // The first action throws and the second must still run, so one failure may cost no more
        // than a logged error.
        UserInfoNetClient.Instance!.LoginFinishToDoQueue.Enqueue(() => throw new InvalidOperationException("sunk"));
        UserInfoNetClient.Instance.LoginFinishToDoQueue.Enqueue(() => calls.Add("queued"));
        game.Log.ExpectError("sunk");
        // Destroying the owner ends its subscription, so "destroyed" must not show up among the
        // calls.
        gone.Owner.Destroy();
        // The 9 exists only in memory. A listener that reports 50 must therefore have run after
        // the stored profile replaced the old one.
        Profile.PlayerInfo.Gold = 9;

        game.Reconnect();

        Assert.Equal(["gold 50", "queued"], calls);
    }

    [Fact]
    public void AReloadThatFailsMidwayLeavesTheWholeOldProfile()
    {
        using var game = TestGame.InLobby();
        var (info, chests) = (Profile.PlayerInfo, Profile.ChestData);
        ProfileReload.Subscribe(() => Assert.Fail("Nothing was reloaded."));
        // This Weapon makes one section unreadable while PlayerInfo and ChestData stay as they
        // were. Finding the very same two objects afterwards shows that a reload replaces nothing
        // unless it can read the whole reply.
        game.Server.Controls.EditSection(game.AccountId, SectionNames.Ship3, ship => ship["Weapon"] = 7);
        game.Log.ExpectError("A reply cannot be read");

        game.Reconnect();

        Assert.Same(info, Profile.PlayerInfo);
        Assert.Same(chests, Profile.ChestData);
        AssertLobbyTakesTaps(game);
    }

    [Fact]
    public void TheNextLoginTakesDownTheOverlayOfALostRequestAlsoOverAResult()
    {
        using var game = TestGame.Veteran();
        new BattleSetup().Enter(game);
        game.DecideFight(wins: false);
        game.WaitFor(PanelType.GameFailShowPanel);
        using (game.Server.Controls.LoseRequests("getQuickGamePlayer"))
        {
            // StalledWork is raised only while the lost request is out, because that request gets
            // no answer and its work cannot end by itself.
            game.StalledWork = 1;
            game.Tap(ResultOf(game).againBtn);
            game.StopServer();
            game.StalledWork = 0;
        }

        Assert.True(WaitPanel.Instance!.IsShow());
        // Unlike the call in Drop, this one leaves awaitsLogin at its default, so the overlay can
        // be checked right after it.
        game.StartServer();

        Assert.False(WaitPanel.Instance.IsShow() || IsReconnectShown);
        game.Tap(ResultOf(game).backBtn);
        game.WaitForLobby();
    }

    [Theory]
    [InlineData("purchase")]
    [InlineData("video")]
    public void TheOverlayOfAPurchaseOrVideoOutlastsALoginUntilTheHostAnswers(string pending)
    {
        using var game = TestGame.InLobby();
        if (pending == "purchase")
            PayBuildPayManage.Instance.Pay(2, _ => { });
        else
            ADInterface.Instance.ShowChangeEnemyAd(null, null);

        // A login takes down the overlay of a lost request, but this one belongs to a prompt that
        // is still open, so it has to stay until AnswerPrompt.
        game.Reconnect();
        Assert.True(WaitPanel.Instance!.IsShow());

        game.AnswerPrompt(confirm: false);
        game.Run(1);
        AssertLobbyTakesTaps(game);
    }

    [Fact]
    public void AResultWaitsThroughUnfinishedLoginsAndIsThenBookedOnceAndTakesTaps()
    {
        using var game = TestGame.Veteran();
        int winsBefore = PlayerData.Instance.QuickGameWinCount;
        new BattleSetup().Fight(game);
        using (RouteFault refusal = game.Server.Controls.Refuse("loginUser", message: "No entry"))
        {
            game.Log.ExpectError("No entry");
            ConnectUpTo(refusal, game);
            Assert.False(IsReconnectShown, "A fight goes on undisturbed.");
            game.DecideFight(wins: true);
            game.WaitFor(PanelType.ReConnectPanel);
            ConnectUpTo(refusal, game);
            ConnectUpTo(refusal, game);
            // Three logins have been refused by now, two of them after the result fell due, and
            // the win is still not counted.
            Assert.Equal((true, winsBefore), (IsReconnectShown, PlayerData.Instance.QuickGameWinCount));
        }

        // A refused login leaves its connection open, as ConnectUpTo checks, so the test drops it
        // to get a fresh attempt now that logins are accepted.
        Drop(game);
        WaitForLogin(game);
        // One more login must not book the result again: the stored count has to end at winsBefore
        // + 1, not + 2.
        game.Reconnect();

        Assert.Equal(PanelType.GameWinShowPanel, GameSceneUIControl.Instance!.curShowPanelType);
        Assert.Equal(winsBefore + 1, game.StoredProfile().PlayerInfo.QuickGameWinCount);
        game.Tap(nameof(GameWinShowPanel.WinShowOnClick));
    }

    [Fact]
    public void APaymentPromptThatIsOpenWhenTheCaptainLogsInElsewhereDelaysTheNoticeOnly()
    {
        using var game = TestGame.InLobby();
        game.StartPaying(Shopper.PouchOfGems);
        using var elsewhere = new ServerCaller(game.Server).LogIn(NetworkClient.Instance.uid);
        game.AwaitArrival(() => NetworkClient.Instance.IsPlayingElsewhere);
        game.Run(2);

        // The notice is awaited only after the payment is finished, since the open prompt holds it
        // back.
        game.FinishPaying();
        game.RunUntil(() => IsReconnectShown && game.Shows("Playing Elsewhere"));
        game.Tap(nameof(ReConnectPanel.PlayHereOnClick));
        WaitForLogin(game);
    }

    [Fact]
    public void AResultThatFallsDueWhileTheCaptainPlaysElsewhereWaitsForThePlayer()
    {
        using var game = TestGame.Veteran();
        int winsBefore = PlayerData.Instance.QuickGameWinCount;
        new BattleSetup().Fight(game);
        using var elsewhere = new ServerCaller(game.Server).LogIn(NetworkClient.Instance.uid);
        game.AwaitArrival(() => NetworkClient.Instance.IsPlayingElsewhere);
        Assert.False(IsReconnectShown, "A fight goes on undisturbed.");

        game.DecideFight(wins: true);
        game.WaitFor(PanelType.ReConnectPanel);
        Assert.True(game.Shows("Playing Elsewhere"));
        game.Tap(nameof(ReConnectPanel.PlayHereOnClick));
        game.WaitFor(PanelType.GameWinShowPanel);

        // The result is uploaded in its own time after the panel appears, so the stored count is
        // awaited rather than read at once.
        game.RunUntil(() => game.StoredProfile().PlayerInfo.QuickGameWinCount == winsBefore + 1);
    }

    [Fact]
    public void AResultThatFallsDueDuringTheLoginIsShownAtItsEnd()
    {
        using var game = TestGame.Veteran();
        int gamesBefore = PlayerData.Instance.QuickGameAllCount;
        new BattleSetup().Fight(game);
        using (RouteFault stall = game.Server.Controls.Stall("GetAllPlayerData"))
        {
            Drop(game);
            // Drop returns with the connect call still pending. The game first plays until that
            // call has run, then until the profile request hangs at the server, which leaves it in
            // the middle of a login.
            game.RunUntil(() => !NetworkClient.Instance.IsCallPending("ConnectServerAndLogin"));
            game.StalledWork = 1;
            game.AwaitArrival(() => stall.Hits == 1);
            game.DecideFight(wins: false);
            // With the login unfinished, the reconnect screen comes up in place of the result.
            // Once the stall ends with this block, the login can complete and the result follows.
            game.WaitFor(PanelType.ReConnectPanel);
            game.StalledWork = 0;
        }

        WaitForLogin(game);

        Assert.Equal(PanelType.GameFailShowPanel, GameSceneUIControl.Instance!.curShowPanelType);
        Assert.Equal(gamesBefore + 1, game.StoredProfile().PlayerInfo.QuickGameAllCount);
    }

    [Fact]
    public void AReloadKeepsTheGameModeOnlyDuringABattle()
    {
        using var game = TestGame.Veteran(arrange: profile => profile.PlayerInfo.GameMode = GameMode.WantedGame);
        long score = PlayerData.Instance.Score;
        // Memory now says ChallengeGame and the stored profile WantedGame. Outside a battle the
        // reload must bring back the stored mode.
        PlayerData.Instance.GameMode = GameMode.ChallengeGame;
        game.Reconnect();
        Assert.Equal(GameMode.WantedGame, PlayerData.Instance.GameMode);

        new BattleSetup { Mode = GameMode.QuickGame }.Fight(game);
        game.Reconnect();
        game.DecideFight(wins: true);

        game.WaitFor(PanelType.GameWinShowPanel);
        // The second reload falls into a battle, where QuickGame has to survive. The unchanged
        // score is the sign that the win was not booked under the stored WantedGame.
        Assert.Equal(score, PlayerData.Instance.Score);
    }

    /// <summary>
    /// Single also fails the test if no result panel, or more than one, is visible.
    /// </summary>
    private static QuickGameResultPanel ResultOf(TestGame game) => game.Visible<QuickGameResultPanel>().Single();

    private static void Drop(TestGame game)
    {
        game.StopServer();
        // Waits until the next attempt is scheduled and starts the server before another frame is
        // played, so that the attempt finds it running. How far the login gets is left to the
        // caller.
        game.AwaitArrival(() => NetworkClient.Instance.IsCallPending("ConnectServerAndLogin"));
        game.StartServer(awaitsLogin: false);
    }

    /// <summary>Makes a new connection, whose login gets as far as that fault.</summary>
    private static void ConnectUpTo(RouteFault fault, TestGame game)
    {
        // Hits adds up over several connections, so the wait compares with the count before the
        // drop: after one hit it ends at two.
        int hits = fault.Hits;
        Drop(game);
        game.RunUntil(() => fault.Hits > hits);
        game.Step(2);
        NetworkClient client = NetworkClient.Instance;
        Assert.Equal((ConnectionState.Connected, false), (client.clientNetWorkState, client.isConnect));
    }

    private static void WaitForLogin(TestGame game)
    {
        // The login can succeed before the reconnect screen has gone, hence the extra Run before
        // the check.
        game.RunUntil(() => NetworkClient.Instance.isConnect);
        game.Run(1);
        Assert.False(IsReconnectShown);
    }

    /// <summary>
    /// An overlay left behind would swallow the tap and keep the settings from opening. The
    /// settings panel stays open afterwards, so this belongs at the end of a test.
    /// </summary>
    private static void AssertLobbyTakesTaps(TestGame game)
    {
        game.Tap(nameof(MainPanel.SettingOnClick));
        Assert.Equal(PanelType.SettingPanel, game.Lobby.curShowPanelType);
    }
}
