namespace Brakk.Game;

/// <summary>The opponent of the next practice game, in memory only.</summary>
public sealed class PracticeData : IJsonData<PracticeData>
{
    public PlayerServerData? enemyServerData;

    /// <summary>Takes the opponent of a reply, fit to fight or not, and tells which.</summary>
    public bool InitEnemyServerData(string json) => ValidataPlayerServerData(json, out enemyServerData);

    public PlayerServerData? GetEnemyData() => enemyServerData;

    public BrakkConfigureParam? GetConfigure() => enemyServerData?.BrakkConfigure;
}
