/*
 * Photographs the wanted game and the league, each part in a game of its own. Stages scrolls
 * through the stages as a newcomer sees them, Run plays one series of fights to its end panel, and
 * League loses and then wins a fight. Outcomes are set through DecideFight, so the pictures do not
 * depend on how a battle goes.
 */
namespace Brakk.Dev;

internal sealed class WantedShots : IShots
{
    public void Take(Studio studio)
    {
        Stages(studio);
        Run(studio);
        League(studio);
    }

    private static void Stages(Studio studio)
    {
        using var game = TestGame.InLobby(studio.Options);
        game.Tap(nameof(MainPanel.WantedGameOnClick));
        // The wheel turns after each picture, and the half second at the top of the next pass lets
        // the scroll play out.
        for (int stage = 1; stage <= PropertyTool.maxGameLevel; stage++)
        {
            game.Run(0.5f);
            studio.Snap(game, $"WantedGamePanel-stage-{stage}");
            game.Wheel(Vector2.Zero, 1);
        }
    }

    private static void Run(Studio studio)
    {
        using var game = TestGame.Veteran(studio.Options);
        game.Tap(nameof(MainPanel.WantedGameOnClick));
        game.Run(1);
        studio.Snap(game, nameof(WantedGamePanel));
        game.Tap(nameof(WantedMapItem.InfoBtnOnClick));
        game.Run(0.5f);
        studio.Snap(game, nameof(WantedMapDesPanel));
        game.Tap(nameof(WantedMapDesPanel.CloseOnClick));
        game.Tap(nameof(WantedGamePanel.FightingOnClick));
        // Waits until three cards show their content, then a moment longer, to catch the panel
        // before the fights begin.
        game.RunUntil(() => game.Visible<WantedGameFindingItem>().Count(card => card.contentGO.Active) == 3);
        game.Run(0.15f);
        studio.Snap(game, nameof(WantedGameFindingPanel));
        // Four wins and one loss, in this order, lead to the end panel awaited below.
        foreach (bool wins in (bool[])[true, true, false, true, true])
            game.DecideFight(wins);

        game.WaitFor(PanelType.WantedGameEndPanel);
        game.Run(1.3f);
        studio.Snap(game, nameof(WantedGameEndPanel));
    }

    private static void League(Studio studio)
    {
        // The decrement comes first and its result is assigned to both fields: a level of 14
        // leaves both at 13.
        using var game =
            TestGame.Veteran(studio.Options, profile => profile.LeagueGameData.preMaxScoreLevel = --profile.LeagueGameData.maxScoreLevel);
        game.Tap(nameof(MainPanel.WantedGameOnClick));
        Fight(studio, game, wins: false, "LeagueGameResultPanel-lost");
        Fight(studio, game, wins: true, nameof(LeagueGameResultPanel));
        game.WaitFor(PanelType.LeagueGamePanel);
        game.Run(1);
        studio.Snap(game, nameof(LeagueGamePanel));
        game.Tap(nameof(LeagueGamePanel.CloseOnClick));

        game.Lobby.Show(PanelType.GameLevelPanel);
        game.Run(2);
        studio.Snap(game, nameof(GameLevelPanel));
        game.Tap(nameof(GameLevelPanel.ContinueOnClick));
        game.Run(1);
        studio.Snap(game, "GameLevelPanel-chest");
    }

    /// <summary>
    /// Expects a league fight button on screen, and ends by tapping the result away so that the
    /// next step can go on from there.
    /// </summary>
    private static void Fight(Studio studio, TestGame game, bool wins, string picture)
    {
        game.Tap(nameof(LeagueGameItem.FightOnClick));
        game.DecideFight(wins);
        game.WaitFor(PanelType.LeagueGameResultPanel);
        game.Run(1.5f);
        studio.Snap(game, picture);
        game.Tap(nameof(LeagueGameResultPanel.OnClick));
    }
}
