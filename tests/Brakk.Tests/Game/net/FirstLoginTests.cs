/*
 * Runs the game from its loading screen against a server that refuses, garbles or cannot prove
 * itself, and checks where the login stops. Each test arranges the fault first, announces the
 * errors it expects in the log, and only then lets the game run until the fault has been met. The
 * counts of handled requests show whether the game asked again or stayed put.
 */
using System.Text.Json.Nodes;
using Brakk.Server;

namespace Brakk.Tests;

/// <summary>The whole game at its loading screen, when the first login does not get through.</summary>
public sealed class FirstLoginTests
{
    private const string Refused = """{"code":500,"msg":"No entry"}""";

    private static bool IsNoticeShown => LoadingPanel.Instance is { networkConnectGO.IsActiveInScene: true };

    [Theory]
    [InlineData("getIsExistUser", Refused, null, false)]
    [InlineData("loginUser", Refused, "No entry", true)]
    [InlineData("GetAllPlayerData", Refused, null, true)]
    [InlineData("GetAllPlayerData", """{"code":200,"playerInfo":{},"chestData":"{"}""", "A reply cannot be read", true)]
    public void ARefusalStopsTheChainUntilTheNextConnection(string route, string reply, string? error, bool showsNotice)
    {
        using var game = TestGame.Start();
        game.EditStoredProfile(Profiles.Newcomer);
        // A refused getIsExistUser and a refused GetAllPlayerData log no error, so those cases
        // announce none.
        if (error != null)
            game.Log.ExpectError(error);

        using (RouteFault fault = game.Server.Controls.Answer(route, JsonNode.Parse(reply)!.AsObject()))
        {
            game.RunUntil(() => fault.Hits == 1);
            // Five more seconds with the hit count still at 1 show that the refused request is not
            // repeated on the same connection.
            game.Run(5);
            Assert.Equal((1, showsNotice), (fault.Hits, IsNoticeShown));
            Assert.False(NetworkClient.Instance.isConnect || LoadingPanel.Instance!.isStartLoadingProgress);
        }

        // The fault ended with the using block, so the chain that starts afresh on the new
        // connection gets normal replies and reaches the lobby.
        game.StopServer();
        game.StartServer();
        Assert.False(IsNoticeShown);
        game.EnterLobby();
    }

    [Fact]
    public void AServerWithAnotherCertificateIsTriedAgainButNeverEntered()
    {
        const string Rejection = "Authentication failed - closing the connection.";
        using var stranger = ScriptedServer.NewCertificate(LocalServer.Host);
        using var game = TestGame.Start();
        NetWorkConfigData.Instance.trustedCertificate = stranger;
        game.Log.ExpectError(Rejection);
        game.Log.ExpectError(TestGame.ConnectionError);

        // The second rejection is the proof of another try; one alone would also fit a game that
        // gave up.
        game.RunUntil(() => game.Log.Lines.Count(line => line == Rejection) == 2 && IsNoticeShown);

        Assert.Equal(0, game.Server.Controls.TimesHandled("entry"));
    }

    [Fact]
    public void AWrongPasswordShowsTheServersMessageAndStops()
    {
        using var game = TestGame.Start();
        // Another client registers this device's uid with a different password, so the game's own
        // login meets an account it cannot open.
        var owner = new ProtocolClient(TransportKind.Tls, game.Server.Certificate);
        owner.Connect(LocalServer.Host, game.Server.ConnectorPort, () => owner.Handshake(null, _ =>
            owner.Request("connector.userHandler.registerUser", new() { ["uid"] = Device.Id, ["password"] = "other" }, null)));
        // The registration has to get through before the line is cut.
        NetWorld.WaitForQuiet();
        owner.Disconnect();
        game.Log.ExpectError("the password is wrong");

        game.RunUntil(() => game.Shows("the password is wrong"));
        game.Run(5);

        Assert.Equal(1, game.Server.Controls.TimesHandled("loginUser"));
        Assert.Null(PlayerData.Instance.playerData.PlayerInfo);
    }
}
