using Brakk.Engine;
using Brakk.Game;

namespace Brakk.Tests;

public sealed class ReconnectTests : IDisposable
{
    private readonly NetWorld game = new();
    private readonly ScriptedServer server = new();

    public ReconnectTests()
    {
        game.Start(server.GatePort, server.Certificate);
        game.PlayUntilLoggedIn();
        game.Play(0.1f);
        Screens.EnterLobby();
    }

    private static PlayerDataParam Profile => PlayerData.Instance.playerData;

    private RecordedScreens Screens => game.Screens;

    [Fact]
    public void TheLobbyShowsTheReconnectScreenAndLearnsOfTheNewProfile()
    {
        var gone = Scenes.Add(new SceneObject("Gone")).Add(new Listener());
        ProfileReload.Subscribe(gone, () => Screens.Calls.Add("destroyed"));
        ProfileReload.Subscribe(() => Screens.Calls.Add($"gold {Profile.PlayerInfo.Gold}"));
        UserInfoNetClient.Instance!.LoginFinishToDoQueue.Enqueue(() => throw new InvalidOperationException());
        UserInfoNetClient.Instance.LoginFinishToDoQueue.Enqueue(() => Screens.Calls.Add("queued"));
        gone.Owner.Destroy();
        Profile.PlayerInfo.Gold = 9;

        Lose();
        game.PlayUntilLoggedIn();

        Assert.Equal(["reconnect", "reconnected", "gold 50", "queued"], Screens.Calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheNextLoginTakesDownTheBusyOverlayUnlessTheHostIsAwaited(bool isWaitingForHost)
    {
        (Screens.IsBusyOverlayShown, Screens.IsWaitingForHost) = (true, isWaitingForHost);
        server.Replies["getQuickGamePlayer"] = ScriptedServer.HangUp;
        RankNetClient.Instance.GetQuickGamePlayerData(_ => Screens.Calls.Add("answered"));
        game.PlayUntilLost();
        Assert.True(Screens.IsBusyOverlayShown);

        game.PlayUntilLoggedIn();
        Assert.Equal(isWaitingForHost, Screens.IsBusyOverlayShown);
        Assert.Empty(Screens.Calls);
    }

    [Fact]
    public void ABattleResultWaitsForAFinishedLoginAndIsShownOnce()
    {
        Screens.IsInBattle = true;
        Lose();
        Assert.Empty(Screens.Calls);

        // The fight ends now. The first two connections break off in the middle of the login, and the third is refused.
        Screens.IsBattleResultDue = Screens.IsReconnectShown = true;
        var login = server.Replies["loginUser"];
        server.Replies["GetAllPlayerData"] = ScriptedServer.HangUp;
        PlayOfflineUntil(() => server.BodiesOf("GetAllPlayerData").Count == 3);
        server.Replies["loginUser"] = """{"code":500}""";
        PlayOfflineUntil(() => server.BodiesOf("loginUser").Count == 4);
        Assert.Equal(ConnectionState.Connected, NetworkClient.Instance.clientNetWorkState);
        Assert.Empty(Screens.Calls);

        (server.Replies["loginUser"], server.Replies["GetAllPlayerData"]) = (login, ScriptedServer.Profile);
        Lose();
        game.PlayUntilLoggedIn();
        Assert.Equal(["reconnected", "result"], Screens.Calls);
    }

    [Fact]
    public void AResultThatFallsDueDuringTheLoginIsShownAtItsEnd()
    {
        Screens.IsInBattle = true;
        Lose();
        PlayOfflineUntil(() => server.BodiesOf("loginUser").Count == 2);
        Screens.IsBattleResultDue = Screens.IsReconnectShown = true;
        game.PlayUntilLoggedIn();

        Assert.Equal(["reconnected", "result"], Screens.Calls);
    }

    [Theory]
    [InlineData(true, GameMode.WantedGame)]
    [InlineData(false, GameMode.QuickGame)]
    public void AReloadKeepsTheGameModeOnlyDuringABattle(bool isInBattle, GameMode expected)
    {
        Screens.IsInBattle = isInBattle;
        Profile.PlayerInfo.GameMode = GameMode.WantedGame;
        Lose();
        game.PlayUntilLoggedIn();

        Assert.Equal(expected, Profile.PlayerInfo.GameMode);
        Assert.DoesNotContain("result", Screens.Calls);
    }

    [Fact]
    public void AReloadThatFailsMidwayLeavesTheWholeOldProfile()
    {
        var (info, chests) = (Profile.PlayerInfo, Profile.ChestData);
        ProfileReload.Subscribe(() => Screens.Calls.Add("reloaded"));
        server.Replies["GetAllPlayerData"] =
            ScriptedServer.Profile.Replace("\"brakkConfigure3\": {}", "\"brakkConfigure3\": \"[\"");
        Lose();
        game.PlayUntilLoggedIn();

        Assert.Same(info, Profile.PlayerInfo);
        Assert.Same(chests, Profile.ChestData);
        Assert.DoesNotContain("reloaded", Screens.Calls);
    }

    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
    }

    private void Lose()
    {
        server.DropConnections();
        game.PlayUntilLost();
    }

    private void PlayOfflineUntil(Func<bool> condition)
    {
        for (var frame = 0; !condition(); frame++)
        {
            Assert.InRange(frame, 0, 100);
            game.Play(0.1f);
            Assert.False(NetworkClient.Instance.isConnect);
        }
    }

    private sealed class Listener : Component;
}
