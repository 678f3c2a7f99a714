/*
 * Photographs the challenge chart and its panels in two separate veteran games. FirstRegions is
 * one continuous session, in which each picture builds on the taps before it: a product, its
 * speed-up, the clouds, then a won and a lost attack. WholeChart needs a profile at the highest
 * level and visits islands further along.
 */
namespace Brakk.Dev;

internal sealed class ChallengeShots : IShots
{
    public void Take(Studio studio)
    {
        FirstRegions(studio);
        WholeChart(studio);
    }

    private static void FirstRegions(Studio studio)
    {
        using var game = TestGame.Veteran(studio.Options, profile => profile.PlayerInfo.Strength = 7);
        game.Occupy(2, RewardType.Parts, 28, 3);
        ChallengePanel chart = game.OpenChart();
        game.Run(1);
        studio.Snap(game, nameof(ChallengePanel));

        game.TapIsland(2);
        studio.Snap(game, nameof(ChallengeProductPanel));
        // Set in the live player data between the two pictures, so the first shows the panel
        // without the month card.
        PlayerData.Instance.playerData.ShopGiftData.IsBuyMonthCard = true;
        game.Tap(nameof(ChallengeProductPanel.GetProductSpeedupOnClick));
        game.AnswerPrompt();
        game.Run(1);
        studio.Snap(game, "ChallengeProductPanel-boosted");
        game.Tap(nameof(ChallengeProductPanel.CloseOnClick));
        chart.SetIslandCenter(6);
        game.Step();
        studio.Snap(game, "ChallengePanel-clouds");

        game.TapIsland(5);
        studio.Snap(game, nameof(ChallengeEnemyPanel));
        game.Attack(wins: true);
        studio.Snap(game, nameof(ChallengeGameWinPanel));
        // The result of the won attack covers the chart, so the game returns there before it taps
        // the next island.
        game.ReturnToChart();
        game.TapIsland(1);
        game.Attack(wins: false);
        studio.Snap(game, nameof(ChallengeGameFailPanel));
    }

    private static void WholeChart(Studio studio)
    {
        using var game = TestGame.Veteran(studio.Options);
        // Raised before the chart opens, so that the chart is built from the highest level.
        PlayerData.Instance.playerData.PlayerInfo.GameLevel = PropertyTool.maxGameLevel;
        ChallengePanel chart = game.OpenChart();
        foreach (int island in (int[])[10, 18])
        {
            chart.SetIslandCenter(island);
            game.Step();
            studio.Snap(game, $"ChallengePanel-island{island}");
        }

        game.TapIsland(17);
        studio.Snap(game, "ChallengeEnemyPanel-big");
    }
}
