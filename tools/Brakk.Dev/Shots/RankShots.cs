/*
 * Photographs the four rank tabs, then a fight started from the last one. That tab is taken twice,
 * before and after fights are recorded, so the order of the steps matters.
 */
namespace Brakk.Dev;

internal sealed class RankShots : IShots
{
    public void Take(Studio studio)
    {
        using var game = TestGame.Veteran(studio.Options);
        game.Tap(nameof(MainPanel.RankOnClick));
        Tab(nameof(RankPanelTab.Tab1Click), nameof(RankPanel));
        Tab(nameof(RankPanelTab.Tab2Click), "RankPanel-weekly");
        Tab(nameof(RankPanelTab.Tab3Click), "RankPanel-top");
        Tab(nameof(RankPanelTab.Tab4Cick), "RankPanel-no-fights");

        // Records a fight between the player and each of the last six in the ranking, or fewer if
        // the ranking is shorter.
        foreach (RankTopNData.RankTopItemParam rival in RankTopNData.Instance.GetRankData()!.TakeLast(6))
            FightRecordNetClient.Instance.Record(PlayerData.Instance.userIdInServer, rival.userId);

        Tab(nameof(RankPanelTab.Tab4Cick), "RankPanel-fights");
        game.Tap(nameof(RankFightItem.FightOnClick));
        game.DecideFight(wins: true);
        game.WaitFor(PanelType.FightRecordEndPanel);
        game.Run(1);
        studio.Snap(game, nameof(FightRecordEndPanel));

        void Tab(string button, string picture)
        {
            game.Tap(button);
            game.Run(0.6f);
            studio.Snap(game, picture);
        }
    }
}
