namespace Brakk.Harness;

/// <summary>The steps of the island challenge, for a game that is in its lobby.</summary>
public static class IslandPlay
{
    public static ChallengePanel OpenChart(this TestGame game)
    {
        game.Tap(nameof(MainPanel.ChallengeGameOnClick));
        game.Run(0.7f);
        return Current<ChallengePanel>.Required;
    }

    /// <summary>Clicks where the island lies, whatever covers it.</summary>
    public static void TapIsland(this TestGame game, int islandId)
    {
        game.Tap(Current<ChallengePanel>.Required.islandList[islandId - 1].touchCol.Centre);
        game.Run(0.4f);
    }

    /// <summary>Takes an island without a fight. The map learns of it at its next refresh.</summary>
    public static void Occupy(this TestGame game, int islandId, RewardType kind, int rate, int hours)
    {
        game.World.MakeCurrent();
        IslandInfoData.InfoItemParam roll = IslandInfoData.Instance.GetInfoById(islandId)!;
        (roll.productType, roll.rate, roll.resetHour) = (kind.ToString(), rate, hours);
        ChallengeGameNetClient.Instance.OccupyIsland(islandId);
        game.Step(2);
    }

    /// <summary>Attacks the rival on show, sinks the loser at once and waits for the result screen.</summary>
    public static void Attack(this TestGame game, bool wins)
    {
        game.Tap(nameof(ChallengeEnemyPanel.StartChallengeOnClick));
        game.Tap(nameof(GameMainUIPanel.StartBrakkOnClick));
        GameControl battle = Current<GameControl>.Required;
        game.RunUntil(() => battle.IsFighting);
        battle.StopBrakk(wins ? battle.enemyShip : battle.playerShip);
        game.RunUntil(() => game.Visible<ChallengeResultPanel>().Any());
        game.Run(1.2f);
    }

    public static void ReturnToChart(this TestGame game)
    {
        game.Tap(nameof(ChallengeResultPanel.ContinueOnClick));
        game.RunUntil(() => ChallengePanel.Instance is { Owner.Active: true });
        game.Run(0.7f);
    }
}
