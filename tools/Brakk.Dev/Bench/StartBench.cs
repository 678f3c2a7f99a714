/*
 * Times how long the real game takes to start, and sets that against a process that merely opens a
 * window. Measure runs both in turn inside Restart, on the data folder of a veteran player, and
 * reports medians. The game shows that it is ready through its log, the empty window through a
 * line of output.
 */
using System.Diagnostics;

namespace Brakk.Dev;

/// <summary>From the start of the real process to a returning player's start button, and to an empty window.</summary>
internal sealed class StartBench : IBench
{
    private const int Runs = 5;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        Samples game = new(), empty = new();
#pragma warning disable RS0030 // The start is measured on the real date, as a player starts.
        using var player = TestGame.Veteran(new TestOptions { StartTime = DateTimeOffset.UtcNow });
#pragma warning restore RS0030
        player.Restart(between: () =>
        {
            // Taking turns spreads a slow spell of the machine over both figures. The median of
            // five runs is the third in order.
            for (int run = 0; run < Runs; run++)
            {
                game.Add(TimeGame(player.DataFolder));
                empty.Add(TimeEmptyWindow());
            }
        });

        yield return ("start_ms", game.Median);
        yield return ("start_vs_floor", game.Median / empty.Median);
    }

    private static double TimeGame(string folder)
    {
        string log = Path.Combine(folder, "brakk.log");
        // An old log would already contain the text and end the wait at once.
        File.Delete(log);
#pragma warning disable RS0030 // A benchmark measures real time.
        var watch = Stopwatch.StartNew();
        using Process process = BenchCommand.Launch(typeof(GameWindow), readsOutput: true, "--data", folder);
        while (!File.Exists(log) || !File.ReadAllText(log).Contains("LoadingFinish", StringComparison.Ordinal))
        {
            // Waits up to 5 ms between looks, so the time can come out late by about that much,
            // and notices a game that has ended.
            if (process.WaitForExit(5))
                throw new HarnessException($"The game ended before its start button: {process.StandardError.ReadToEnd()}");
        }

        // Read before the kill, so that shutting down is not counted.
        double took = watch.Elapsed.TotalMilliseconds;
#pragma warning restore RS0030
        process.Kill();
        process.WaitForExit();
        return took;
    }

    private static double TimeEmptyWindow()
    {
#pragma warning disable RS0030 // A benchmark measures real time.
        var watch = Stopwatch.StartNew();
        using Process process = BenchCommand.Launch(typeof(BenchCommand), readsOutput: true, "bench", BenchCommand.EmptyWindow);
        // Blocks until the child writes its line, which it does once its window is open.
        process.StandardOutput.ReadLine();
        double took = watch.Elapsed.TotalMilliseconds;
#pragma warning restore RS0030
        // This child ends by itself, unlike the game, and needs no kill.
        process.WaitForExit();
        return took;
    }
}
