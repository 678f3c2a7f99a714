using System.Diagnostics;

namespace Brakk.Dev;

/// <summary>From the start of the real process to a returning player's start button, and to an empty window.</summary>
internal sealed class StartBench : IBench
{
    private const int Runs = 5;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        Samples game = new(), empty = new();
        using var player = TestGame.Veteran(new TestOptions { StartTime = DateTimeOffset.UtcNow });
        player.Restart(between: () =>
        {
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
        File.Delete(log);
        var watch = Stopwatch.StartNew();
        using Process process = BenchCommand.Launch(typeof(GameWindow), readsOutput: true, "--data", folder);
        while (!File.Exists(log) || !File.ReadAllText(log).Contains("LoadingFinish", StringComparison.Ordinal))
        {
            if (process.WaitForExit(5))
                throw new HarnessException($"The game ended before its start button: {process.StandardError.ReadToEnd()}");
        }

        double took = watch.Elapsed.TotalMilliseconds;
        process.Kill();
        process.WaitForExit();
        return took;
    }

    private static double TimeEmptyWindow()
    {
        var watch = Stopwatch.StartNew();
        using Process process = BenchCommand.Launch(typeof(BenchCommand), readsOutput: true, "bench", BenchCommand.EmptyWindow);
        process.StandardOutput.ReadLine();
        double took = watch.Elapsed.TotalMilliseconds;
        process.WaitForExit();
        return took;
    }
}
