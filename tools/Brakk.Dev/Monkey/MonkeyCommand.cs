/*
 * Plays random headless sessions for a row of seeds and fails if any of them reports a failure.
 * Run queues the seeds and starts a fixed number of workers, which take seeds until the queue is
 * empty and add their reports to a shared bag. Print shows each result as it comes in, and
 * Summarise totals them once the workers are done.
 */
using System.Collections.Concurrent;

namespace Brakk.Dev;

internal sealed class MonkeyCommand : IDevCommand
{
    public string Name => "monkey";

    public string Arguments => "[--seed N] [--minutes M] [--seeds K] [--at-once J]";

    public string Summary => "Plays M minutes at random and headless, with K seeds from N on, and fails on the faults it meets.";

    public int Run(CommandLine line)
    {
        int firstSeed = line.Number("--seed", 1), minutes = line.Number("--minutes", 5), seeds = line.Number("--seeds", 1);
        // Half the processors by default, but at least one, since half of 1 rounds down to 0.
        int atOnce = line.Number("--at-once", Math.Max(1, Environment.ProcessorCount / 2));
        line.Finish();
        if (minutes < 1 || seeds < 1 || atOnce < 1)
            throw new UsageException("--minutes, --seeds and --at-once must be at least 1");

        // A run blocks its thread between frames, so it must not take one from the pool that serves its sockets.
        ConcurrentQueue<int> waiting = new(Enumerable.Range(firstSeed, seeds));
        ConcurrentBag<MonkeyReport> reports = [];
        // Must stay synchronous: after an await it would go on in a pool thread and lose the
        // thread that LongRunning gives it.
        void PlayWaitingSeeds()
        {
            while (waiting.TryDequeue(out int seed))
                reports.Add(Print(Monkey.Play(seed, TimeSpan.FromMinutes(minutes))));
        }

#pragma warning disable RS0030 // The command ends when its monkeys have.
        // Workers beyond the number of seeds find the queue empty and end at once.
        Task.WaitAll(Enumerable.Range(0, atOnce)
            .Select(_ => Task.Factory.StartNew(PlayWaitingSeeds, TaskCreationOptions.LongRunning)));
#pragma warning restore RS0030
        return Summarise([.. reports]);
    }

    /// <summary>
    /// Writes each report in a single call, because several workers print at the same time, and
    /// returns it so that the caller can store it.
    /// </summary>
    private static MonkeyReport Print(MonkeyReport report)
    {
        string counts = $"{report.Panels.Count} panels; fights: {List(report.Fights)}";
        Console.WriteLine(report.Failure == null
            ? $"Seed {report.Seed} ({report.Player}) passed: {counts}"
            : $"Seed {report.Seed} ({report.Player}) FAILED: {report.Failure}\n");
        return report;
    }

    /// <summary>
    /// The bag has no fixed order, so whatever is listed here is sorted first. A warning that
    /// several seeds met is shown once. Gives 1 if any seed failed, else 0.
    /// </summary>
    private static int Summarise(MonkeyReport[] reports)
    {
        PanelType[] reached = [.. reports.SelectMany(report => report.Panels).Distinct().Order()];
        IEnumerable<PanelType> missed = Enum.GetValues<PanelType>().Except([PanelType.None, .. reached]);
        foreach (string warning in reports.SelectMany(report => report.Warnings).Distinct().Order())
            Console.WriteLine($"Warning: {warning}");
        Console.WriteLine($"Did: {List(Total(reports.SelectMany(report => report.Deeds)))}");
        Console.WriteLine($"Fought: {List(Total(reports.SelectMany(report => report.Fights)))}");
        Console.WriteLine($"Reached: {string.Join(", ", reached)}");
        // The panels become text first so that "none" can stand in for an empty list.
        Console.WriteLine($"Not reached: {string.Join(", ", missed.Select(panel => $"{panel}").DefaultIfEmpty("none"))}");

        int[] failed = [.. reports.Where(report => report.Failure != null).Select(report => report.Seed).Order()];
        Console.WriteLine(failed.Length == 0 ? $"All {reports.Length} passed." : $"Failed seeds: {string.Join(", ", failed)}");
        return failed.Length == 0 ? 0 : 1;
    }

    /// <summary>
    /// Adds up the counts of equal keys across reports: (A, 2) and (A, 3) become (A, 5), which List
    /// shows as "5 A".
    /// </summary>
    private static IEnumerable<KeyValuePair<T, int>> Total<T>(IEnumerable<KeyValuePair<T, int>> counts) where T : notnull =>
        counts.AggregateBy(count => count.Key, 0, (sum, count) => sum + count.Value).OrderBy(count => count.Key);

    private static string List<T>(IEnumerable<KeyValuePair<T, int>> counts) =>
        string.Join(", ", counts.Select(count => $"{count.Value} {count.Key}").DefaultIfEmpty("none"));
}
