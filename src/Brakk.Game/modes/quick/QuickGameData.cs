namespace Brakk.Game;

/// <summary>The opponent of the next quick game, in memory only.</summary>
public sealed class QuickGameData : IJsonData<QuickGameData>
{
    public PlayerServerData? enemyServerData;

    public PlayerServerData? GetEnemyData() => enemyServerData;
}
