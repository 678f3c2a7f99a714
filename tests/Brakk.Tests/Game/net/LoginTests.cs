using Brakk.Game;

namespace Brakk.Tests;

public sealed class LoginTests : IDisposable
{
    private const string Refused = """{"code":500,"msg":"No entry"}""";

    private readonly NetWorld _game = new();
    private readonly ScriptedServer _server = new();

    [Fact]
    public void ANewPlayerGoesThroughTheWholeChain()
    {
        _server.Replies["getIsExistUser"] = """{"code":200,"isExist":"False"}""";
        _server.Replies["registerUser"] = """{"code":200,"shortId":1042}""";
        _server.Replies["GetAllPlayerData"] = ScriptedServer.Profile.Replace("Ada", "");
        Start();
        _game.PlayUntilLoggedIn();
        _game.Play(3);

        const string Uid = $"\"uid\":\"{NetWorld.Uid}\"";
        const string Credentials = $"{Uid},\"password\":\"{NetWorld.Uid}\"";
        Assert.Equal(
            [
                $"gate.gateHandler.queryEntry {{{Uid}}}",
                $"connector.entryHandler.entry {{{Uid}}}",
                "connector.userHandler.getMinVersionInfo {}",
                $"connector.userHandler.getIsExistUser {{{Uid}}}",
                $"connector.userHandler.registerUser {{{Credentials},\"zoneId\":\"Other\"}}",
                $"connector.userHandler.loginUser {{{Credentials}}}",
                "logic.playerDataHandler.GetAllPlayerData {}",
                "logic.logicHandler.getIsOpenWebActivity {}",
            ],
            _server.Received.Select(one => $"{one.Route} {one.Body}"));
        Assert.Equal(["nickname"], _game.Screens.Calls);
        Assert.Equal(("p1", "North"), (PlayerData.Instance.userIdInServer, PlayerData.Instance.zoneId));
        Assert.Equal("1042", KeyValueToolData.Instance.GetString("player_shortId", ""));
        Assert.False(BuildSetting.Instance.IsShowWebActivity);
        Assert.False(_game.HasLogged(NetWorld.Uid));
    }

    [Theory]
    [InlineData("""{"code":200,"minVersionCode":12}""", "bar")]
    [InlineData("""{"code":200,"minVersionCode":"13"}""", "update")]
    [InlineData("""{"code":200,"minVersionCode":"new"}""", "bar")]
    [InlineData("""{"minVersionCode":13}""", "bar")]
    [InlineData(Refused, "bar")]
    public void OnlyAClearAnswerStopsAnOldBuild(string reply, string shown)
    {
        NetWorkConfigData.Instance.programVersionCode = 12;
        _server.Replies["getMinVersionInfo"] = reply;
        Start();
        _game.Play(3);

        Assert.Equal([shown], _game.Screens.Calls);
        Assert.Equal(shown == "bar" ? 1 : 0, _server.BodiesOf("getIsExistUser").Count);
    }

    [Theory]
    [InlineData("getIsExistUser", Refused, null)]
    [InlineData("loginUser", Refused, "No entry")]
    [InlineData("GetAllPlayerData", Refused, "")]
    [InlineData("GetAllPlayerData", """{"code":200,"playerInfo":{},"chestData":"{"}""", "")]
    public void ARefusalStopsTheChainUntilTheNextConnection(string route, string reply, string? notice)
    {
        var normal = _server.Replies[route];
        _server.Replies[route] = reply;
        Start();
        _game.Play(5);

        Assert.Equal(notice, _game.Screens.Notice);
        Assert.Empty(_game.Screens.Calls);
        Assert.False(NetworkClient.Instance.isConnect);
        Assert.EndsWith(route, _server.Received.Last().Route);
        Assert.Single(_server.BodiesOf(route));

        _server.Replies[route] = normal;
        _server.DropConnections();
        _game.PlayUntilLost();
        _game.PlayUntilLoggedIn();
        Assert.Null(_game.Screens.Notice);
    }

    [Theory]
    [InlineData(Refused)]
    [InlineData("""{"code":200}""")]
    [InlineData(ScriptedServer.HangUp)]
    public void AGateThatNamesNoConnectorIsAskedAgainEverySecond(string reply)
    {
        var normal = _server.Replies["queryEntry"];
        _server.Replies["queryEntry"] = reply;
        Start();
        _game.Play(0.9f);
        Assert.Single(_server.BodiesOf("queryEntry"));
        _game.Play(1.8f);
        Assert.Equal(3, _server.BodiesOf("queryEntry").Count);

        _server.Replies["queryEntry"] = normal;
        _game.PlayUntilLoggedIn();
    }

    [Theory]
    [InlineData("127.0.0.1", false)]
    [InlineData("127.0.0.9", true)]
    public void AnUntrustedOrMisnamedCertificateNeverGetsThePassword(string certifiedAddress, bool isTrusted)
    {
        using var server = new ScriptedServer(certifiedAddress);
        _game.Start(server.GatePort, isTrusted ? server.Certificate : _server.Certificate);
        _game.Play(1.5f);

        Assert.True(_game.HasLogged("Authentication failed - closing the connection."));
        Assert.Equal("", _game.Screens.Notice);
        Assert.Equal(["gate.gateHandler.queryEntry", "gate.gateHandler.queryEntry"], server.Received.Select(one => one.Route));
    }

    [Fact]
    public void TheTestGateAndTheRobotUidReplaceTheRealOnes()
    {
        var settings = NetWorkConfigData.Instance;
        (settings.isLocalTest, settings.localGatePort, settings.robotUid) = (true, _server.GatePort, "robot");
        _game.Start(gatePort: 1, _server.Certificate);
        _game.PlayUntilLoggedIn();

        Assert.Equal(["""{"uid":"robot","password":"robot"}"""], _server.BodiesOf("loginUser"));
        Assert.Equal("", KeyValueToolData.Instance.GetString("uid", ""));
    }

    [Fact]
    public void PausingSavesAndQuittingSavesLogsOutAndStaysAway()
    {
        Start();
        _game.PlayUntilLoggedIn();
        _game.World.SetPaused(true);
        _game.World.SetPaused(false);
        PlayerData.Instance.playerData.PlayerInfo.Gold = 777;
        _game.World.Dispose();

        var saves = _server.BodiesOf("saveAllPlayerData");
        Assert.Equal([false, true], saves.Select(save => save.Contains("777")));
        Assert.Equal("connector.userHandler.loginOut", _server.Received.Last().Route);
        Assert.False(_game.HasLogged("重新连接"));
    }

    [Theory]
    [InlineData("device-7f3a9c51e2d84b60", "***4b60")]
    [InlineData("robot", "***t")]
    [InlineData("ab", "***")]
    public void ALoggedUidShowsOnlyItsEnd(string uid, string shown) => Assert.Equal(shown, UidMask.Of(uid));

    public void Dispose()
    {
        _game.Dispose();
        _server.Dispose();
    }

    private void Start() => _game.Start(_server.GatePort, _server.Certificate);
}
