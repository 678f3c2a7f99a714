/*
 * Lets one simulated player per seed play in parallel, prints each one's figures and turns them
 * into an exit code. Run reads the options, starts the players, waits for the last of them and
 * only then judges the reports by order of seed, so the output does not depend on who finished
 * first. A seed adds at most one line to the failures. These are printed together at the end, and
 * a single one makes the exit code 1.
 */
using System.Collections.Concurrent;
using System.Globalization;

namespace Brakk.Dev;

internal sealed class PacingCommand : IDevCommand
{
    /// <summary>What every seed must reach: a player who keeps playing always has an upgrade within a few fights.</summary>
    private const double MostMinutesWithoutAnUpgrade = 10, FewestUpgradesInTwoHours = 12;

    public string Name => "pacing";

    public string Arguments => "[--seed N] [--seeds K] [--minutes M]";

    public string Summary =>
        "Plays a newcomer's first M minutes (120) as a sensible player, headless, on K seeds (4), and fails when upgrades stall.";

    public int Run(CommandLine line)
    {
        int firstSeed = line.Number("--seed", 1), seeds = line.Number("--seeds", 4), minutes = line.Number("--minutes", 120);
        line.Finish();
        if (seeds < 1 || minutes < 1)
            throw new UsageException("--seeds and --minutes must be at least 1");

        // A run blocks its thread between frames, so it must not take one from the pool that serves its sockets.
        ConcurrentBag<PacingReport> reports = [];
#pragma warning disable RS0030 // The command ends when its players have.
        // The seeds are consecutive: --seed 5 --seeds 3 plays 5, 6 and 7.
        Task.WaitAll(Enumerable.Range(firstSeed, seeds).Select(seed => Task.Factory.StartNew(
            () => reports.Add(SensiblePlayer.Play(seed, TimeSpan.FromMinutes(minutes))), TaskCreationOptions.LongRunning)));
#pragma warning restore RS0030

        var failed = new List<string>();
        foreach (PacingReport report in reports.OrderBy(report => report.Seed))
        {
            Console.WriteLine($"seed {report.Seed}");
            foreach ((string name, double value) in report.Figures)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.#}"));
            // The first reason that fits is the one reported. A wait of exactly 10 minutes still
            // passes, and the count of upgrades is judged only from 120 minutes on, as a shorter
            // run does not cover the two hours.
            if (report.Failure != null)
                failed.Add($"seed {report.Seed} stopped {report.Failure}");
            else if (report["longest_wait_min"] > MostMinutesWithoutAnUpgrade)
                failed.Add($"seed {report.Seed} waited {report["longest_wait_min"]:0.#} min for an upgrade");
            else if (minutes >= 120 && report["upgrades_in_2h"] < FewestUpgradesInTwoHours)
                failed.Add($"seed {report.Seed} bought only {report["upgrades_in_2h"]} upgrades in two hours");
            Console.WriteLine();
        }

        failed.ForEach(Console.WriteLine);
        return failed.Count == 0 ? 0 : 1;
    }
}
