namespace Brakk.Game;

/// <summary>The daily missions, numbered from 1.</summary>
public sealed class MissionData : ICSVData<MissionData>
{
    private const int RewardLevels = 7;
    private static readonly int[] NeverDrawn = [7, 8];

    public MissionData() => InitData("MissionData");

    /// <summary>The missions that a player of this game level can draw besides those held.</summary>
    public List<int> GetAvaiableIDList(int level) =>
        [.. Enumerable.Range(1, DataRow).Except(NeverDrawn).Except(PlayerData.Instance.missionIdList)
            .Where(id => GetAvailableRank(id) <= level)];

    public MissionCheckControl.MissionType GetType(int id) =>
        Enum.Parse<MissionCheckControl.MissionType>(GetProperty("Type", id));

    public string GetTitle(int id) => GetProperty("Title", id);

    public string GetDesc(int id) => GetProperty("Desc", id).Replace("%d", GetCount(id).ToString(), StringComparison.Ordinal);

    public int GetCount(int id) => GetPropertyToInt("Count", id);

    public int GetAvailableRank(int id) => GetPropertyToInt("AvailableRank", id);

    /// <summary>The row of <see cref="RewardData"/> and the amount; null for a game level that does not exist.</summary>
    public (int Id, int Count)? GetReward(int id, int level) =>
        level is >= 1 and <= RewardLevels && GetIntList($"Reward_{level}", id) is [int reward, int count]
            ? (reward, count)
            : null;

    /// <summary>The progress of a held mission; 0 for any other.</summary>
    public int GetCurFinishCount(int id)
    {
        int index = PlayerData.Instance.missionIdList.IndexOf(id);
        return index < 0 ? 0 : PlayerData.Instance.missionCountList[index];
    }
}
