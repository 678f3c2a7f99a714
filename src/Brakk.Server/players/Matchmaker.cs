namespace Brakk.Server;

/// <summary>
/// Draws opponents from those whose power is nearest to a share of the caller's. The shares are below 1, so that a player who
/// keeps their ship in order wins more often than not.
/// </summary>
internal sealed class Matchmaker(PlayerDirectory players, Random random)
{
    public const int ListLength = 5;

    private const double QuickGameLeast = 0.6, QuickGameMost = 1.15;
    private const double WantedShare = 0.8, LeagueShare = 0.85, ShareLostPerExchange = 0.1, LeastExchangeShare = 0.4;
    private const double IslandShare = 0.65, IslandSharePerSize = 0.2;
    private const int WantedLevelSpan = 2, SpareCandidates = 7;

    /// <summary>
    /// A newcomer has yet to learn to aim, which power does not count. Their shares start at these parts of the usual ones,
    /// and grow to the whole over the first quick games, or the first league levels.
    /// </summary>
    private const double FirstQuickEase = 0.58, FirstLadderEase = 0.78;

    private const int EasedQuickGames = 20, EasedLeagueLevels = 10;

    /// <summary>
    /// An account within this factor of the power sought has an even chance of being drawn, however big the crowd.
    /// </summary>
    private const double AccountBand = 2;

    public Player ForQuickGame(Player caller, string? lastOpponentId)
    {
        double share = QuickGameLeast + (QuickGameMost - QuickGameLeast) * random.NextDouble();
        double ease = Ease(FirstQuickEase, caller.QuickGamesPlayed, EasedQuickGames);
        return Draw(caller, share * ease, 1, new Pool(1, Levels.LeagueCount, Skipped: [lastOpponentId]))[0];
    }

    public List<Player> ForWantedGame(Player caller)
    {
        int level = caller.LeagueLevel;
        double share = WantedShare * LadderEase(caller);
        return Draw(caller, share, ListLength, new Pool(level - WantedLevelSpan, level + WantedLevelSpan, Skipped: []));
    }

    public List<Player> ForLeague(Player caller, int leagueLevel) =>
        Draw(caller, LeagueShare * LadderEase(caller), ListLength, Guards(leagueLevel, []));

    /// <summary>Each exchange of a league opponent costs gems, and brings a weaker one.</summary>
    public Player ForExchange(Player caller, int earlierExchanges, string?[] listed)
    {
        double share = Math.Max(LeastExchangeShare, LeagueShare - ShareLostPerExchange * (earlierExchanges + 1.0));
        return Draw(caller, share * LadderEase(caller), 1, Guards(caller.LeagueLevel, listed))[0];
    }

    /// <summary>Always a seeded player: an account defends only an island that it holds.</summary>
    public Player ForIsland(Player caller, int island, string[] excluded)
    {
        double share = IslandShare + IslandSharePerSize * IslandChart.SizeOf(island);
        return Draw(caller, share, 1, new Pool(1, Levels.LeagueCount, Skipped: excluded, HasAccounts: false))[0];
    }

    /// <summary>The accounts nearest in score, then seeded players who are about as near.</summary>
    public IEnumerable<Player> ForRankingGroup(Player caller, int count)
    {
        long score = Math.Max(caller.Score, 0);
        long Gap(Player player) => Math.Abs(player.Score - score);
        Player[] crowd = [.. SeededPlayers.All.OrderBy(Gap).Take(3 * count)];
        random.Shuffle(crowd);
        long widest = crowd.Max(Gap);
        return [.. players.Named.Near(score, widest, caller.UserId).Take(count).Select(players.Account).Concat(crowd).Take(count)];
    }

    private static double Ease(double first, int done, int span) => double.Lerp(first, 1, Math.Clamp((double)done / span, 0, 1));

    private static double LadderEase(Player caller) => Ease(FirstLadderEase, caller.LeagueLevel - 1, EasedLeagueLevels);

    /// <summary>The way into a league level is guarded by its own players and those of the level below.</summary>
    private static Pool Guards(int leagueLevel, IReadOnlyCollection<string?> skipped)
    {
        int level = Math.Clamp(leagueLevel, 1, Levels.LeagueCount);
        return new Pool(level - 1, level, skipped);
    }

    private List<Player> Draw(Player caller, double share, int count, Pool pool)
    {
        double sought = Math.Max(caller.Power * share, 1);
        double Distance(Player player) => Math.Abs(Math.Log(player.Power / sought));

        List<Player> accounts = pool.HasAccounts
            ?
            [
                .. players.Named.Draw(
                    (pool.LowestLevel, pool.HighestLevel), (sought / AccountBand, sought * AccountBand), count,
                    [caller.UserId, .. pool.Skipped], random).Select(players.Account),
            ]
            : [];
        Player[] crowd = [.. SeededPlayers.All.Where(pool.Holds).OrderBy(Distance).Take(count + SpareCandidates)];
        random.Shuffle(crowd);
        return [.. accounts.Concat(crowd).Take(count).OrderBy(player => player.Power)];
    }

    /// <summary>Whom a draw may bring: players of these league levels but the skipped ones, and accounts only when it says so.</summary>
    private sealed record Pool(int LowestLevel, int HighestLevel, IReadOnlyCollection<string?> Skipped, bool HasAccounts = true)
    {
        public bool Holds(Player player) =>
            player.LeagueLevel >= LowestLevel && player.LeagueLevel <= HighestLevel && !Skipped.Contains(player.UserId);
    }
}
