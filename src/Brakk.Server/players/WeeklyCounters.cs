/*
 * Writes the week's quick game counts and their stamp into a player info object in one go,
 * replacing what stood there.
 */
namespace Brakk.Server;

internal readonly record struct WeeklyCounters(int Wins, int Streak, int BestStreak)
{
    public const string StampKey = "QuickGameThisWeedTimeStamp";

    public void WriteTo(JsonObject info, long stamp)
    {
        info["QuickGameThisWeekWinCount"] = Wins;
        info["QuickGameThisWeekWinningStreaks"] = Streak;
        info["QuickGameThisWeekHighestWinningStreaks"] = BestStreak;
        info[StampKey] = stamp;
    }
}
