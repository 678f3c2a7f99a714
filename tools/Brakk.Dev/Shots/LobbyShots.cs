/*
 * Photographs the way into the game and then the lobby itself. Title follows a single game from a
 * lost connection to the loaded panel, so its steps build on each other. Home compares a
 * newcomer's lobby with a veteran's, then walks from the veteran's settings to the languages.
 */
namespace Brakk.Dev;

internal sealed class LobbyShots : IShots
{
    public void Take(Studio studio)
    {
        Title(studio);
        Home(studio);
    }

    private static void Title(Studio studio)
    {
        using var game = TestGame.Start(studio.Options);
        game.StopServer();
        // While the panel does not exist yet the pattern is false, so the wait simply goes on.
        game.RunUntil(() => LoadingPanel.Instance is { networkConnectGO.Active: true });
        game.Run(0.5f);
        studio.Snap(game, "LoadingPanel-connection");

        game.StartServer();
        game.Run(1);
        studio.Snap(game, "LoadingPanel-nickname");
        game.Tap(nameof(NickNameInput.Click));
        game.RunUntil(() => LoadingPanel.Instance is { progressBar.Value: > 0.5f });
        studio.Snap(game, "LoadingPanel-bar");
        game.Run(2);
        studio.Snap(game, nameof(LoadingPanel));
        LoadingPanel.Instance!.SetPlayingElsewhere(true);
        studio.Snap(game, "LoadingPanel-elsewhere");
        // Must be undone before the next picture, or both notices would be switched on in it.
        LoadingPanel.Instance.SetPlayingElsewhere(false);
        LoadingPanel.Instance.gameUpdateGo.Active = true;
        studio.Snap(game, "LoadingPanel-update");
    }

    private static void Home(Studio studio)
    {
        // The block disposes of the newcomer's game before the veteran's starts.
        using (var newcomer = TestGame.InLobby(studio.Options))
        {
            studio.Snap(newcomer, nameof(MainPanel));
            studio.Snap(newcomer, nameof(FramePanel));
        }

        using var game = TestGame.Veteran(studio.Options);
        studio.Snap(game, "MainPanel-veteran");
        game.Tap(nameof(MainPanel.SettingOnClick));
        game.Run(0.5f);
        studio.Snap(game, nameof(SettingPanel));
        game.Wheel(Vector2.Zero, 6);
        game.Run(1);
        studio.Snap(game, "SettingPanel-footer");
        // Wheels back the same 6 that showed the footer before tapping the language button.
        game.Wheel(Vector2.Zero, -6);
        game.Run(1);
        game.Tap(nameof(SettingPanel.LanguageOnClick));
        game.Run(0.5f);
        studio.Snap(game, nameof(LanguagePanel));
    }
}
