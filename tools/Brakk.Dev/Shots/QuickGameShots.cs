/*
 * Photographs the end panels of quick and practice battles, all within one veteran's game. Result
 * fights a new battle for each panel, while Take changes the stored win count between calls to
 * bring out other variants of the win panel.
 */
namespace Brakk.Dev;

internal sealed class QuickGameShots : IShots
{
    public void Take(Studio studio)
    {
        using var game = TestGame.Veteran(studio.Options, profile => profile.ChestData.ChestGetPoint = 1);
        foreach (string suffix in (string[])["", "-earned"])
        {
            Result(studio, game, GameMode.QuickGame, PanelType.GameWinShowPanel, suffix);
            game.Tap(nameof(GameWinShowPanel.ContinueOnClick));
            game.Run(1.3f);
            studio.Snap(game, $"GameWinShowPanel-chest{suffix}");
            // Set after this pass's pictures, so it is the "-earned" pass that shows a count of
            // 124.
            PlayerData.Instance.QuickGameWinCount = 124;
        }

        PlayerData.Instance.QuickGameWinCount = 4;
        Result(studio, game, GameMode.QuickGame, PanelType.GameWinShowPanel, "-captain");
        Result(studio, game, GameMode.QuickGame, PanelType.GameFailShowPanel, "");
        Result(studio, game, GameMode.PracticeGame, PanelType.GameWinShowPanel, "-practice");
    }

    /// <summary>
    /// Shows the panel directly instead of playing to an outcome, so a win and a fail need the same
    /// steps. The file name is the panel's enum name plus the suffix.
    /// </summary>
    private static void Result(Studio studio, TestGame game, GameMode mode, PanelType panel, string suffix)
    {
        new BattleSetup { Mode = mode }.Fight(game);
        game.Run(1);
        GameSceneUIControl.Instance!.Show(panel);
        game.Run(1.2f);
        studio.Snap(game, panel + suffix);
    }
}
