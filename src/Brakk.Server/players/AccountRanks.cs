namespace Brakk.Server;

/// <summary>
/// The named accounts, in memory, ordered by score and, within each league level, by power, so that a place, the top and a
/// draw of opponents cost a search instead of a pass over every account.
/// </summary>
internal sealed class AccountRanks
{
    /// <summary>
    /// At most this many accounts are looked at for one draw. Each of them is taken on the toss of a coin, so fewer than the
    /// few that a draw wants would be found in far fewer than one draw in a billion.
    /// </summary>
    public const int MostLooks = 64;

    private static readonly Comparer<AccountSummary> ByRank = Comparer<AccountSummary>.Create((a, b) =>
        a.Score != b.Score ? b.Score.CompareTo(a.Score) : a.Number.CompareTo(b.Number));

    private static readonly Comparer<AccountSummary> ByPower = Comparer<AccountSummary>.Create((a, b) =>
        a.Power != b.Power ? a.Power.CompareTo(b.Power) : a.Number.CompareTo(b.Number));

    private readonly Dictionary<string, AccountSummary> byId = [];
    private readonly List<AccountSummary> ranked = [];
    private readonly List<AccountSummary>[] armedByLevel =
        [.. Enumerable.Range(0, Levels.LeagueCount + 1).Select(_ => new List<AccountSummary>())];

    public int Count => ranked.Count;

    /// <summary>Puts the account in its places, or takes it out while it has no name.</summary>
    public void Set(AccountSummary account)
    {
        if (byId.Remove(account.Id, out AccountSummary? old))
        {
            ranked.RemoveAt(ranked.BinarySearch(old, ByRank));
            if (old.Power > 0)
                ArmedAt(old.LeagueLevel).RemoveAt(ArmedAt(old.LeagueLevel).BinarySearch(old, ByPower));
        }

        if (account.NickName == "")
            return;
        byId.Add(account.Id, account);
        ranked.Insert(~ranked.BinarySearch(account, ByRank), account);
        if (account.Power > 0)
            ArmedAt(account.LeagueLevel).Insert(~ArmedAt(account.LeagueLevel).BinarySearch(account, ByPower), account);
    }

    /// <summary>By falling score; among equals, the earlier registered first.</summary>
    public IEnumerable<AccountSummary> Ranked() => ranked;

    /// <summary>How many named accounts rank above the given one, or above any player with the score when it is null.</summary>
    public int CountAbove(long score, string? accountId)
    {
        long number = accountId != null && byId.TryGetValue(accountId, out AccountSummary? own) ? own.Number : long.MaxValue;
        return LowerBound(ranked, account => ByRank.Compare(account, Probe(score, number)) < 0);
    }

    public bool IsNamed(string accountId) => byId.ContainsKey(accountId);

    /// <summary>
    /// Accounts of the league levels whose power lies within the bounds, each as likely as any other: looked at in a random
    /// order and each taken on the toss of a coin, until as many as wanted are taken.
    /// </summary>
    /// <param name="skipped">Accounts that are passed over without a toss.</param>
    /// <param name="random">Not drawn from when there is nobody to take.</param>
    public List<AccountSummary> Draw(
        (int Lowest, int Highest) levels, (double Least, double Most) power, int count, IReadOnlyCollection<string?> skipped,
        Random random)
    {
        bool IsWithin(AccountSummary account) =>
            account.Power > 0 && account.Power >= power.Least && account.Power <= power.Most
            && account.LeagueLevel >= levels.Lowest && account.LeagueLevel <= levels.Highest;

        var spans = new List<(List<AccountSummary> Level, int Start, int Length)>();
        for (int level = Math.Max(levels.Lowest, 1); level <= Math.Min(levels.Highest, Levels.LeagueCount); level++)
        {
            List<AccountSummary> armed = ArmedAt(level);
            int start = LowerBound(armed, account => account.Power < power.Least);
            int end = LowerBound(armed, account => account.Power <= power.Most);
            if (end > start)
                spans.Add((armed, start, end - start));
        }

        int total = spans.Sum(span => span.Length);
        int skippedWithin = skipped.Distinct()
            .Count(id => id != null && byId.TryGetValue(id, out AccountSummary? account) && IsWithin(account));
        if (total == skippedWithin)
            return [];
        var taken = new List<AccountSummary>();
        var moved = new Dictionary<int, int>();
        for (int looked = 0; looked < Math.Min(total, MostLooks) && taken.Count < count; looked++)
        {
            // One step of a shuffle of all positions, of which only the steps taken are ever stored.
            int pick = random.Next(looked, total);
            int position = moved.GetValueOrDefault(pick, pick);
            moved[pick] = moved.GetValueOrDefault(looked, looked);
            AccountSummary account = At(spans, position);
            if (!skipped.Contains(account.Id) && random.Next(2) == 0)
                taken.Add(account);
        }

        return taken;
    }

    /// <summary>Up to so many accounts whose score is within the gap of the given one, the nearest first.</summary>
    public IEnumerable<string> Near(long score, long widestGap, string exceptId)
    {
        int below = LowerBound(ranked, account => account.Score > score), above = below - 1;
        while (true)
        {
            long gapBelow = below < ranked.Count ? score - ranked[below].Score : long.MaxValue;
            long gapAbove = above >= 0 ? ranked[above].Score - score : long.MaxValue;
            if (Math.Min(gapBelow, gapAbove) > widestGap)
                yield break;
            AccountSummary next = gapBelow <= gapAbove ? ranked[below++] : ranked[above--];
            if (next.Id != exceptId)
                yield return next.Id;
        }
    }

    private static AccountSummary Probe(long score, long number) => new("", number, "", score, 0);

    private static AccountSummary At(List<(List<AccountSummary> Level, int Start, int Length)> spans, int position)
    {
        foreach ((List<AccountSummary> level, int start, int length) in spans)
        {
            if (position < length)
                return level[start + position];
            position -= length;
        }

        throw new ArgumentOutOfRangeException(nameof(position));
    }

    /// <summary>The first index at which the condition, which holds for a leading run of the list, no longer holds.</summary>
    private static int LowerBound(List<AccountSummary> list, Func<AccountSummary, bool> before)
    {
        int low = 0, high = list.Count;
        while (low < high)
        {
            int middle = (low + high) / 2;
            if (before(list[middle]))
                low = middle + 1;
            else
                high = middle;
        }

        return low;
    }

    private List<AccountSummary> ArmedAt(int level) => armedByLevel[level];
}
