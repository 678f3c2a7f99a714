namespace Brakk.Server;

/// <summary>One offer of the activity page.</summary>
/// <param name="Name">Names the claim in the database and the text "Server_Goal" + name.</param>
/// <param name="Statistic">The key of the page's query that counts towards it.</param>
/// <param name="Target">The count that earns it.</param>
/// <param name="Gold">The gold that it gives.</param>
/// <param name="Gems">The gems that it gives.</param>
internal sealed record ActivityGoal(string Name, string Statistic, int Target, int Gold, int Gems)
{
    /// <summary>No two give the same, since a claim is recognised by its reward.</summary>
    public static IReadOnlyList<ActivityGoal> All { get; } =
    [
        new("Visit", "maxScoreLevel", 1, Gold: 200, Gems: 5),
        new("QuickGames", "quickGameTimes", 5, Gold: 300, Gems: 5),
        new("Streak", "quickWinStreak", 3, Gold: 300, Gems: 10),
        new("WantedGames", "wantedGameTimes", 3, Gold: 500, Gems: 10),
        new("Island", "occupyIsland", 1, Gold: 600, Gems: 20),
    ];

    public string Reward => $"1*{Gold}|2*{Gems}";
}
