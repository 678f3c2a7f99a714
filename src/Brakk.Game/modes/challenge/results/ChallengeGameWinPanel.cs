namespace Brakk.Game;

/// <summary>An island is taken. The server is told as the screen opens, and production starts from then.</summary>
public sealed class ChallengeGameWinPanel : ChallengeResultPanel
{
    public required SceneObject winShowGO;

    public BrakkPSParam? winPS;

    public override void Show()
    {
        base.Show();
        var server = ChallengeGameNetClient.Instance;
        if (ChallengeGameData.Instance.islandData is { } island)
        {
            server.OccupyIsland(island.islandId);
            server.DefeatRival(island.islandId, island.userId);
        }

        StartRoutine(IEPlayAnimation());
        server.SetChallengeGameResult(true);
        PlayerData.Instance.playerData.WebActivityData.occupyIsland++;
    }

    public IEnumerator<Wait> IEPlayAnimation() =>
        Salute(winPS = new BrakkPSParam(ResultDressing.VictoryEffect, winShowGO, Vector3.Zero));
}
