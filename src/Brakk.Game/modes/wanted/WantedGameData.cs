namespace Brakk.Game;

/// <summary>The opponents of a wanted run and how each fight ended, in memory only.</summary>
public sealed class WantedGameData : IJsonData<WantedGameData>
{
    public List<PlayerServerData> enemyServerDataList = [];
    public bool[] winStates = [];

    public List<PlayerServerData> GetEnemyData() => enemyServerDataList;

    public void SetWinState(bool iswin, int index) => winStates[index] = iswin;
}
