namespace Brakk.Tests;

internal static class Reconnecting
{
    /// <summary>Loses the connection and waits for the login that replaces the profile.</summary>
    public static void Reconnect(this TestGame game)
    {
        game.StopServer();
        game.StartServer();
        game.Run(1);
    }
}
