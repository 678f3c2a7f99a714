/*
 * Takes one lobby game through a fixed sequence: the busy overlay, the prompts, a stopped server
 * and a second login. The last two leave the lobby unusable, so they come after the rest, with the
 * server started again in between.
 */
namespace Brakk.Dev;

/// <summary>What covers the lobby: the busy overlay, the host's prompts and the reconnect screen.</summary>
internal sealed class HostShots : IShots
{
    public void Take(Studio studio)
    {
        using var game = TestGame.InLobby(studio.Options);
        // Escape closes each prompt after its picture, so that the next one opens over a bare
        // lobby.
        void Prompt(string name, Action open)
        {
            open();
            game.Run(0.4f);
            studio.Snap(game, name);
            game.Press(Key.Escape);
            game.Step(2);
        }

        WaitPanel.Instance!.Show();
        game.Run(0.2f);
        studio.Snap(game, "BusyOverlay");
        WaitPanel.Instance.Hide();

        Prompt("HostVideo", () => ADInterface.Instance.ShowUpgradeChestAd(null, null));
        Prompt("HostExit", PlatformSetting.Instance.ExitGame);
        Prompt("HostAbout", PlatformSetting.Instance.AboutInfo);
        Prompt("HostMoreGames", PlatformSetting.Instance.MoreGame);

        game.StopServer();
        game.Run(0.4f);
        studio.Snap(game, nameof(PanelType.ReConnectPanel));

        game.StartServer();
        // The second login needs a running server and this game connected to it, or there would be
        // no session to displace.
        game.RunUntil(() => NetworkClient.Instance.isConnect);
        game.Run(1);
        LogInElsewhere(game);
        game.RunUntil(() => NetworkClient.Instance.IsPlayingElsewhere);
        game.Run(0.4f);
        studio.Snap(game, "ReConnectPanel-elsewhere");
    }

    /// <summary>Logs the game's captain in on a second connection, as a copy of the game would.</summary>
    private static void LogInElsewhere(TestGame game)
    {
        string uid = NetworkClient.Instance.uid;
        var copy = new ProtocolClient(TransportKind.Tls, game.Server.Certificate);
        // Each step starts in the callback of the one before: connect, handshake, login. The
        // caller therefore waits for IsPlayingElsewhere and does not rely on this method's return.
        copy.Connect(Brakk.Server.LocalServer.Host, game.Server.ConnectorPort, () => copy.Handshake(null, _ => copy.Request(
            "connector.userHandler.loginUser", new() { ["uid"] = uid, ["password"] = uid }, _ => { })));
    }
}
