namespace Brakk.Game;

/// <summary>The opponent of the next practice game, in memory only.</summary>
public sealed class PracticeData : IJsonData<PracticeData>
{
    public PlayerServerData? enemyServerData;

    public PlayerServerData? GetEnemyData() => enemyServerData;
}
