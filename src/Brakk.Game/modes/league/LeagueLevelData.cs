namespace Brakk.Game;

/// <summary>The league levels, by ascending score.</summary>
public sealed class LeagueLevelData : ICSVData<LeagueLevelData>
{
    public LeagueLevelData() => InitData("LeagueLevelData");

    /// <summary>The last level whose score is reached; 0 below the first.</summary>
    public int GetPlayerLevelByScore(long score)
    {
        int level = 0;
        while (level < DataRow && score >= GetScore(level + 1))
            level++;

        return level;
    }

    public int GetScore(int id) => GetPropertyToInt("Score", id);

    public string GetLevelName(int id) => GetProperty("LevelName", id);

    public string GetLevelIcon(int id) => GetProperty("LevelIcon", id);

    public string GetLeagueName(int id) => GetProperty("LeagueName", id);

    /// <summary>The sub ids that the level unlocks.</summary>
    public HashSet<int> GetUnlockBrakkObjHashset(int scoreLevel) => [.. GetIntList("UnlockBrakkObj", scoreLevel)];

    /// <summary>The first part of each subtype that the level unlocks.</summary>
    public List<int> GetUnlockBrakkObjList(int scoreLevel) =>
        GetIntList("UnlockBrakkObj", scoreLevel).ConvertAll(subId => subId + 1);
}
