/*
 * Plays seeded headless fights in parallel, prints how long they last and who wins, and fails when
 * the balance or the repeatability is off. Run passes the fights that ended to three reports,
 * which print figures and give back complaints as text. Complaints and failed fights form one list
 * that decides the exit code. ReportLengths and ReportWinners are iterators, so they print nothing
 * until Run spreads them into that list.
 */
using System.Diagnostics;

namespace Brakk.Dev;

internal sealed class FightsCommand : IDevCommand
{
    /// <summary>
    /// The bounds themselves pass. Medians are in seconds, win rates are shares of 1.
    /// </summary>
    private const float ShortestMedian = 8, LongestMedian = 14, LowestWinRate = 0.42f, HighestWinRate = 0.58f;

    /// <summary>Win rates are judged as they are printed, in whole per cent.</summary>
    private const int PerCent = 100;
    private const int ReplayEvery = 10;

    /// <summary>A weapon's win rate over fewer fights than this says too little to be judged.</summary>
    private const int FewestFights = 30;

    public string Name => "fights";

    public string Arguments => "[--count N] [--seed FIRST]";

    public string Summary => "Headless fights between the server's players of equal level: their lengths, and who and what wins.";

    public int Run(CommandLine line)
    {
        int count = line.Number("--count", 1000), firstSeed = line.Number("--seed", 1);
        line.Finish();
        if (count < 1)
            throw new UsageException("--count must be at least 1");

#pragma warning disable RS0030 // How long the fights took is measured in real time.
        var watch = Stopwatch.StartNew();
        // AsOrdered keeps seed order whichever thread ends first, so failures are listed by seed
        // and Replay samples the same fights each time.
        SeededFight[] fights = [.. Enumerable.Range(firstSeed, count).AsParallel().AsOrdered().Select(SeededFight.Play)];
        float played = fights.Sum(fight => fight.Seconds);
        Console.WriteLine($"{count} fights, {played:0} s of play, took {watch.Elapsed.TotalSeconds:0.0} s");
#pragma warning restore RS0030

        List<string> faults =
            [.. fights.Where(fight => fight.Failure != null).Select(fight => $"seed {fight.Seed}: {fight.Failure}")];
        // A failed fight carries 0 s and no win for the left, which would distort the figures.
        // Without any ended fight, Quantile would index an empty array.
        SeededFight[] ended = [.. fights.Where(fight => fight.Failure == null)];
        if (ended.Length > 0)
            faults.AddRange([.. ReportLengths(ended), .. ReportWinners(ended), .. Replay(ended)]);
        faults.ForEach(Console.Error.WriteLine);
        return faults.Count == 0 ? 0 : 1;
    }

    private static IEnumerable<string> ReportLengths(SeededFight[] fights)
    {
        float median = Quantile(fights, 0.5f);
        Console.WriteLine(
            $"Length: shortest {Quantile(fights, 0):0.0} s, a tenth under {Quantile(fights, 0.1f):0.0} s, median {median:0.0} s, "
            + $"a tenth over {Quantile(fights, 0.9f):0.0} s, longest {Quantile(fights, 1):0.0} s");
        IEnumerable<string> medians = fights.GroupBy(fight => fight.Left.GameLevel).OrderBy(level => level.Key)
            .Select(level => $"{level.Key}: {Quantile(level, 0.5f):0.0} s");
        Console.WriteLine($"Median by game level: {string.Join(", ", medians)}");
        if (median is < ShortestMedian or > LongestMedian)
            yield return $"The median fight should last {ShortestMedian} to {LongestMedian} s";
    }

    private static IEnumerable<string> ReportWinners(SeededFight[] fights)
    {
        float left = (float)fights.Count(fight => fight.LeftWon) / fights.Length;
        Console.WriteLine($"Wins by side: left {left:P0}, right {1 - left:P0}");
        Console.WriteLine("Wins by weapon, in the fights in which one side alone carried it:");
        // A fight counts once for each kind that one side alone carried, so it may stand under
        // several kinds or none.
        var kinds = fights.SelectMany(fight => fight.WeaponOutcomes()).GroupBy(each => each.Kind);
        foreach (var kind in kinds.OrderBy(kind => kind.Key))
        {
            float rate = (float)kind.Count(each => each.Won) / kind.Count();
            Console.WriteLine($"  {kind.Key,-12} {rate,5:P0} of {kind.Count()}");
            // Dividing the rounded figure by 100 gives the same float as the bound: 41.6 per cent
            // becomes 0.42 and passes, 41.4 becomes 0.41 and does not.
            if (kind.Count() >= FewestFights && MathF.Round(rate * PerCent) / PerCent is < LowestWinRate or > HighestWinRate)
                yield return $"The {kind.Key} should win {LowestWinRate:P0} to {HighestWinRate:P0} of its fights";
        }
    }

    private static IEnumerable<string> Replay(SeededFight[] fights)
    {
        SeededFight[] sample = [.. fights.Where((_, index) => index % ReplayEvery == 0)];
        // Compares the records field by field, the seconds without tolerance. A replay that fails
        // differs by its Failure.
        int[] changed =
            [.. sample.AsParallel().Where(fight => SeededFight.Play(fight.Seed) != fight).Select(fight => fight.Seed)];
        Console.WriteLine($"Played {sample.Length} again: {sample.Length - changed.Length} ended exactly alike");
        return changed.Select(seed => $"seed {seed} gave two different results");
    }

    private static float Quantile(IEnumerable<SeededFight> fights, float share)
    {
        // The index is cut to a whole number: the median of 1000 fights is entry 499, from 0.5 *
        // 999 = 499.5.
        float[] seconds = [.. fights.Select(fight => fight.Seconds).Order()];
        return seconds[(int)(share * (seconds.Length - 1))];
    }
}
