namespace Brakk.Server;

/// <summary>What names, ranks and matchmaking need of an account, kept so that they never read its profile.</summary>
/// <param name="Number">The account's place in the order of registration.</param>
/// <param name="Power">0 for an account without an armed ship, which nobody is matched with.</param>
internal sealed record AccountSummary(string Id, long Number, string NickName, long Score, double Power)
{
    public int LeagueLevel => Levels.LeagueLevelOf(Score);
}
