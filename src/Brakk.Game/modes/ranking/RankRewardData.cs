namespace Brakk.Game;

/// <summary>What a place in a group ranking earns, by game level and tier.</summary>
public sealed class RankRewardData : ICSVData<RankRewardData>
{
    public const int TierCount = 3;

    public RankRewardData() => InitData("RankRewardData");

    public static int TierOf(int place) => place switch
    {
        <= 3 => 1,
        <= 10 => 2,
        _ => 3,
    };

    /// <summary>The row of a game level and a tier.</summary>
    public int GetId(int gameLevel, int index) => gameLevel * 100 + index;

    public int GetWeeklyGem(int id) => GetPropertyToInt("WeeklyGem", id);

    public int GetWeeklySkill(int id) => GetPropertyToInt("WeeklySkill", id);

    public int GetDailyGold(int id) => GetPropertyToInt("DailyGold", id);

    public int GetDailySkill(int id) => GetPropertyToInt("DailySkill", id);
}
