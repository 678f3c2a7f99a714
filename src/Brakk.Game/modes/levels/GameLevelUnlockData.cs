namespace Brakk.Game;

/// <summary>The seven game levels: the stages of the wanted map.</summary>
public sealed class GameLevelUnlockData : ICSVData<GameLevelUnlockData>
{
    public GameLevelUnlockData() => InitData("GameLevelUnlockData");

    public string GetStageName(int id) => GetProperty("StageName", id);

    public string GetSpriteName(int id) => GetProperty("SpriteName", id);

    public string GetDesc(int id) => GetProperty("Desc", id);

    public int GetMinScore(int id) => GetPropertyToInt("MinScore", id);

    public HashSet<int> GetUnlockBrakkObjHashset(int gamelevel) => [.. GetUnlockBrakkObjIdList(gamelevel)];

    /// <summary>The sub ids that the level unlocks, in the table's order.</summary>
    public List<int> GetUnlockBrakkObjIdList(int gamelevel) => GetIntList("UnlockBrakkObj", gamelevel);

    /// <summary>The chests that the shop offers at the level; null when it offers none.</summary>
    public List<ChestType>? GetUnlockChest(int gamelevel) =>
        ConvertTool.StringToAnyEnumList<ChestType>(GetProperty("UnlockChest", gamelevel), ListSeparator);
}
