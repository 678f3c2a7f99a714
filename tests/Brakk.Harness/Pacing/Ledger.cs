namespace Brakk.Harness;

/// <summary>What a player was given and bought, against the play time at which it happened.</summary>
internal sealed class Ledger(double start)
{
    private readonly List<double> upgrades = [];
    private readonly Dictionary<string, int> counts = [];
    private double? waitingSince = 0, firstChest;
    private Shortfall waitingFor;
    private double longestWait, longestWaitEnd;
    private Shortfall longestWaitFor;

    /// <summary>Game time since the lobby was first entered.</summary>
    public double Minutes => (Time.Now - start) / 60;

    public int Upgrades => upgrades.Count;

    public void Count(string what, int by = 1) => counts[what] = counts.GetValueOrDefault(what) + by;

    /// <summary>Keeps the highest value seen under the name.</summary>
    public void Peak(string what, int value) => counts[what] = Math.Max(counts.GetValueOrDefault(what), value);

    public void Upgraded() => upgrades.Add(Minutes);

    /// <summary>Counts the quick battles and their wins of each of the first two hours: chests come only from those wins.</summary>
    public void QuickBattleEnded(bool won)
    {
        if (Minutes > 120)
            return;
        string hour = Minutes <= 60 ? "first" : "second";
        Count($"quick_battles_in_{hour}_hour");
        if (won)
            Count($"quick_wins_in_{hour}_hour");
    }

    public void ChestOpened()
    {
        firstChest ??= Minutes;
        Count("chests_opened");
    }

    /// <summary>
    /// Notes whether some upgrade is in reach now. A stretch without one lasts from the first look that saw none, and is
    /// known by what that look found lacking.
    /// </summary>
    public void Look(Shortfall nearest)
    {
        if (!nearest.IsAffordable)
        {
            if (waitingSince == null)
                (waitingSince, waitingFor) = (Minutes, nearest);
            return;
        }

        EndWait();
    }

    public List<(string Name, double Value)> Figures()
    {
        EndWait();
        double[] gaps = [.. upgrades.Zip(upgrades.Skip(1), (before, after) => after - before)];
        return
        [
            ("minutes_played", Minutes),
            ("first_chest_min", firstChest ?? -1),
            ("first_upgrade_min", upgrades.Count > 0 ? upgrades[0] : -1),
            ("upgrades_in_2h", upgrades.Count(at => at <= 120)),
            ("upgrades_in_first_hour", upgrades.Count(at => at <= 60)),
            ("upgrades_in_second_hour", upgrades.Count(at => at is > 60 and <= 120)),
            ("longest_wait_min", longestWait),
            ("longest_wait_start_min", longestWaitEnd - longestWait),
            ("longest_wait_ends_min", longestWaitEnd),
            ("longest_wait_gold_short", longestWaitFor.Gold),
            ("longest_wait_parts_short", longestWaitFor.Parts),
            ("longest_gap_between_upgrades_min", gaps.DefaultIfEmpty(Minutes).Max()),
            .. counts.OrderBy(count => count.Key, StringComparer.Ordinal).Select(count => (count.Key, (double)count.Value)),
        ];
    }

    private void EndWait()
    {
        if (waitingSince is { } since && Minutes - since > longestWait)
            (longestWait, longestWaitEnd, longestWaitFor) = (Minutes - since, Minutes, waitingFor);
        waitingSince = null;
    }
}
