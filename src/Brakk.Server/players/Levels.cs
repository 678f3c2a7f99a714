namespace Brakk.Server;

/// <summary>League levels and game levels, both of which follow from the score.</summary>
internal static class Levels
{
    private const int TopLevelSpan = 1500;

    private static readonly int[] LeagueScores = [.. TableSource.Load("LeagueLevelData").Rows.Select(row => row.Int("Score"))];
    private static readonly int[] GameScores =
        [.. TableSource.Load("GameLevelUnlockData").Rows.Select(row => row.Int("MinScore"))];

    public static int LeagueCount => LeagueScores.Length;

    public static int LeagueLevelOf(long score) => Math.Max(1, LeagueScores.Count(lowest => lowest <= score));

    public static int GameLevelOf(long score) => Math.Max(1, GameScores.Count(lowest => lowest <= score));

    public static int LowestScoreOf(int leagueLevel) => LeagueScores[leagueLevel - 1];

    public static int ScoreCeilingOf(int leagueLevel) =>
        leagueLevel < LeagueCount ? LeagueScores[leagueLevel] : LeagueScores[^1] + TopLevelSpan;

    /// <summary>0 at the first league level and 1 at the last.</summary>
    public static double Progress(int leagueLevel) => (leagueLevel - 1.0) / (LeagueCount - 1);

    /// <summary>The sub ids of the parts that chests can give at a league level.</summary>
    public static HashSet<int> UnlockedAt(int leagueLevel) =>
        [.. TableSource.Load("LeagueLevelData").Rows.Take(leagueLevel).SelectMany(row => row.Ints("UnlockBrakkObj"))];
}
