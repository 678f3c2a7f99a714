namespace Brakk.Game;

/// <summary>The opponents of a wanted run and how each fight ended, in memory only.</summary>
public sealed class WantedGameData : IJsonData<WantedGameData>
{
    /// <summary>The opponents of a full run.</summary>
    public const int RunLength = 5;

    public List<PlayerServerData> enemyServerDataList = [];
    public bool[] winStates = [];

    public int EnemyCount => enemyServerDataList.Count;

    /// <summary>Starts a run. A list that cannot be fought is refused, and loses its invalid entries; the last run then stays.</summary>
    public bool Init(List<PlayerServerData>? list)
    {
        if (list is not { Count: > 0 and <= RunLength } || RemoveInvalid(list))
            return false;

        enemyServerDataList = list;
        winStates = new bool[list.Count];
        return true;
    }

    public List<PlayerServerData> GetEnemyData() => enemyServerDataList;

    public BrakkConfigureParam GetConfigure(int index) => enemyServerDataList[index].BrakkConfigure;

    public void SetWinState(bool iswin, int index) => winStates[index] = iswin;

    public bool[] GetWinStates() => winStates;

    /// <summary>What each fight adds to the score or takes from it.</summary>
    public List<int> GetScores() =>
    [
        .. enemyServerDataList.Zip(winStates, (enemy, won) =>
            PropertyTool.Instance.GetGameScoreByGameLevel(won, PlayerData.Instance.GameLevel, enemy.PlayerInfo.GameLevel)),
    ];

    private bool RemoveInvalid(List<PlayerServerData> list)
    {
        int count = list.Count;
        for (int i = count - 1; i >= 0; i--)
        {
            if (ValidataPlayerServerData(list[i]))
                continue;

            Log.Error($"Delete {list[i]?.PlayerInfo?.nickName}");
            list.RemoveAt(i);
        }

        return list.Count < count;
    }
}
