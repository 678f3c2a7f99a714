/*
 * Plays the client's login against a scripted server whose replies each test can replace by route.
 * Start points the game at that server's gate and certificate; the gate names a connector, and the
 * connector takes the version check, the account requests and the profile request in turn. The
 * server keeps what it receives, so the tests judge the client by the routes, their order and
 * their bodies. New game and server objects serve each test, and Dispose closes both.
 */
using Brakk.Game;

namespace Brakk.Tests;

public sealed class LoginTests : IDisposable
{
    private const string Refused = """{"code":500,"msg":"No entry"}""";

    private readonly NetWorld game = new();
    private readonly ScriptedServer server = new();

    [Fact]
    public void ANewPlayerGoesThroughTheWholeChain()
    {
        // The answer that no such user exists, sent here as text, is what brings registerUser into
        // the chain.
        server.Replies["getIsExistUser"] = """{"code":200,"isExist":"False"}""";
        server.Replies["registerUser"] = """{"code":200,"shortId":1042}""";
        Start();
        game.PlayUntilLoggedIn();
        game.Play(3);

        const string Uid = $"\"uid\":\"{NetWorld.Uid}\"";
        const string Credentials = $"{Uid},\"password\":\"{NetWorld.Uid}\"";
        // The whole list is compared, so an added, missing or reordered request fails the test.
        // The gate gets only a value derived from the uid; the uid itself first goes to the
        // connector.
        Assert.Equal(
            [
                $"gate.gateHandler.queryEntry {{\"uid\":\"{GateRoute.Of(NetWorld.Uid)}\"}}",
                $"connector.entryHandler.entry {{{Uid}}}",
                "connector.userHandler.getMinVersionInfo {}",
                $"connector.userHandler.getIsExistUser {{{Uid}}}",
                $"connector.userHandler.registerUser {{{Credentials},\"zoneId\":\"Other\"}}",
                $"connector.userHandler.loginUser {{{Credentials}}}",
                "logic.playerDataHandler.GetAllPlayerData {}",
                "logic.logicHandler.getIsOpenWebActivity {}",
            ],
            server.Received.Select(one => $"{one.Route} {one.Body}"));
        Assert.Equal(("p1", "North"), (PlayerData.Instance.userIdInServer, PlayerData.Instance.zoneId));
        Assert.Equal("1042", KeyValueToolData.Instance.GetString("player_shortId", ""));
        Assert.False(BuildSetting.Instance.IsShowWebActivity);
        Assert.False(game.HasLogged(NetWorld.Uid));
    }

    [Theory]
    [InlineData("""{"code":200,"minVersionCode":12}""", true)]
    [InlineData("""{"code":200,"minVersionCode":"13"}""", false)]
    [InlineData("""{"code":200,"minVersionCode":"new"}""", true)]
    [InlineData("""{"minVersionCode":13}""", true)]
    [InlineData(Refused, true)]
    public void OnlyAClearAnswerStopsAnOldBuild(string reply, bool goesOn)
    {
        // With build 12, a minimum of 12 lets the game on and 13 stops it, even when written as
        // text. An unreadable number, a reply without a code and a refusal do not count as a clear
        // answer, so the login continues.
        NetWorkConfigData.Instance.programVersionCode = 12;
        server.Replies["getMinVersionInfo"] = reply;
        Start();
        game.Play(3);

        Assert.Equal(goesOn, NetworkClient.Instance.isConnect);
        Assert.Equal(goesOn ? 1 : 0, server.BodiesOf("getIsExistUser").Count);
    }

    [Theory]
    [InlineData(Refused)]
    [InlineData("""{"code":200}""")]
    [InlineData(ScriptedServer.HangUp)]
    public void AGateThatNamesNoConnectorIsAskedAgainEverySecond(string reply)
    {
        // Kept so that the gate can be mended later in the test.
        var normal = server.Replies["queryEntry"];
        server.Replies["queryEntry"] = reply;
        Start();
        game.Play(0.9f);
        Assert.Single(server.BodiesOf("queryEntry"));
        // The queries fall at about 0, 1 and 2 seconds: one by 0.9, three by 2.7.
        game.Play(1.8f);
        Assert.Equal(3, server.BodiesOf("queryEntry").Count);

        server.Replies["queryEntry"] = normal;
        game.PlayUntilLoggedIn();
    }

    [Theory]
    [InlineData("127.0.0.1", false)]
    [InlineData("127.0.0.9", true)]
    public void AnUntrustedOrMisnamedCertificateNeverGetsThePassword(string certifiedAddress, bool isTrusted)
    {
        // The first case has the right address but a certificate the game was not told to trust.
        // The second is trusted, but made out for 127.0.0.9.
        using var impostor = new ScriptedServer(certifiedAddress);
        game.Start(impostor.GatePort, isTrusted ? impostor.Certificate : server.Certificate);
        game.Play(1.5f);

        Assert.True(game.HasLogged("Authentication failed - closing the connection."));
        // Two gate queries and nothing else: the client starts over at the gate after the failed
        // handshake, and no connector request, with uid or password, reaches the impostor.
        Assert.Equal(["gate.gateHandler.queryEntry", "gate.gateHandler.queryEntry"], impostor.Received.Select(one => one.Route));
    }

    [Fact]
    public void TheTestGateAndTheRobotUidReplaceTheRealOnes()
    {
        var settings = NetWorkConfigData.Instance;
        (settings.isLocalTest, settings.localGatePort, settings.robotUid) = (true, server.GatePort, "robot");
        // Port 1 is not the scripted gate's, so the login can succeed only through localGatePort.
        game.Start(gatePort: 1, server.Certificate);
        game.PlayUntilLoggedIn();

        Assert.Equal(["""{"uid":"robot","password":"robot"}"""], server.BodiesOf("loginUser"));
        Assert.Equal("", KeyValueToolData.Instance.GetString("uid", ""));
    }

    [Fact]
    public void PausingSavesAndQuittingSavesLogsOutAndStaysAway()
    {
        Start();
        game.PlayUntilLoggedIn();
        game.World.SetPaused(true);
        game.World.SetPaused(false);
        // Changed after the first pause, so that 777 tells the save on quitting from the save on
        // pausing.
        PlayerData.Instance.playerData.PlayerInfo.Gold = 777;
        game.World.Dispose();

        var saves = server.BodiesOf("saveAllPlayerData");
        // Exactly two saves: resuming sends none, and the second carries the new gold.
        Assert.Equal([false, true], saves.Select(save => save.Contains("777")));
        Assert.Equal("connector.userHandler.loginOut", server.Received.Last().Route);
        // The closed connection must not set off the reconnecting that this log text announces.
        Assert.False(game.HasLogged("重新连接"));
    }

    [Fact]
    public void ThePlainGateLearnsNeitherTheHostsKeyNorThePassword()
    {
        const string Key = "c2VjcmV0LWtleS1vZi10aGUtaG9zdA==";
        NetWorkConfigData.Instance.hostKey = Key;
        Start();
        game.PlayUntilLoggedIn();

        // The gate hears a handshake and its one query; the connector, over TLS, hears the key and the credentials.
        string[] plain = [.. server.Greetings.Where(one => !one.IsSecure).Select(one => one.Text), .. server.BodiesOf("queryEntry")];
        // One greeting and one query. The count keeps the checks below from passing on an empty
        // list.
        Assert.Equal(2, plain.Length);
        Assert.All(plain, text => Assert.DoesNotContain(Key, text));
        Assert.All(plain, text => Assert.DoesNotContain(NetWorld.Uid, text));
        Assert.Contains(Key, Assert.Single(server.Greetings, one => one.IsSecure).Text);
        Assert.Single(server.BodiesOf("loginUser"), body => body.Contains(NetWorld.Uid));
    }

    /// <summary>
    /// The uid of 23 characters shows its last four, the one of five only its last, and the one of
    /// two nothing.
    /// </summary>
    [Theory]
    [InlineData("device-7f3a9c51e2d84b60", "***4b60")]
    [InlineData("robot", "***t")]
    [InlineData("ab", "***")]
    public void ALoggedUidShowsOnlyItsEnd(string uid, string shown) => Assert.Equal(shown, UidMask.Of(uid));

    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
    }

    private void Start() => game.Start(server.GatePort, server.Certificate);
}
