/*
 * Starts the game as a separate process, brings it to the home tab by clicking, and compares its
 * processor time with real time. Measure makes the player's data and calls Watch from inside
 * Restart, which returns the result through a captured variable. Watch follows the game through
 * its log file: it waits for the loading to finish, clicks until the lobby is logged, lets things
 * settle and then measures. The game is killed however that ends.
 */
using System.Diagnostics;

namespace Brakk.Dev;

/// <summary>The real game in its window, left alone on a returning player's home tab: how many processors it keeps busy.</summary>
internal sealed class IdleBench : IBench
{
    private const string LobbyEntered = "Advertisement MainStart";
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(3), Watched = TimeSpan.FromSeconds(20);

    // The start button, in pixels of the window at its first size.
    private static readonly string SetSail = $"{Screen.Width / 2} {Screen.Height / 2 + 196}";

    public IEnumerable<(string Name, double Value)> Measure()
    {
        double cores = 0;
#pragma warning disable RS0030 // The real game beside it reads the real calendar.
        using var player = TestGame.Veteran(new TestOptions { StartTime = DateTimeOffset.UtcNow });
#pragma warning restore RS0030
        player.Restart(between: () => cores = Watch(player.DataFolder));
        yield return ("idle_cpu_cores", cores);
    }

    private static double Watch(string folder)
    {
        string log = Path.Combine(folder, "brakk.log");
        // A log left from an earlier run would satisfy the waits below at once.
        File.Delete(log);
        using Process game = BenchCommand.Launch(typeof(GameWindow), readsOutput: true, "--data", folder);
        var errors = new List<string>();
        // Data is null when the stream closes. The lines are kept for the message in WaitUntil.
        game.ErrorDataReceived += (_, line) => errors.Add(line.Data ?? "");
        game.BeginErrorReadLine();
        // The output is read though nobody uses it, since a full pipe would block the game.
        game.BeginOutputReadLine();
        try
        {
            WaitUntil(game, errors, () => Logged(log, "LoadingFinish"));
            string window = Xdotool("search", "--sync", "--onlyvisible", "--name", "^Brakk$").Trim();
            WaitUntil(game, errors, () =>
            {
                // The click is repeated at each look at the log, so one that comes too early does
                // no harm.
                Xdotool([.. $"mousemove --window {window} {SetSail} mousedown 1 mouseup 1".Split(' ')]);
                return Logged(log, LobbyEntered);
            });

            // The home tab's buttons fly in first.
#pragma warning disable RS0030 // What is measured is how much processor time the game takes over a stretch of real time.
            Thread.Sleep(Settling);
            TimeSpan start = game.TotalProcessorTime;
            var watch = Stopwatch.StartNew();
            Thread.Sleep(Watched);
            // Process keeps values it has read; without this the second reading could be the old
            // one.
            game.Refresh();
            // Processor time over real time: 10 seconds of work in 20 seconds is 0.5, and two
            // processors kept fully busy give 2.
            return (game.TotalProcessorTime - start) / watch.Elapsed;
#pragma warning restore RS0030
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    private static void WaitUntil(Process game, List<string> errors, Func<bool> condition)
    {
        // WaitForExit doubles as the pause: it returns false after 200 ms, or true as soon as the
        // game has ended, when waiting on would never finish.
        while (!condition())
        {
#pragma warning disable RS0030 // A benchmark runs in real time; the pause only spaces the looks at the log.
            if (game.WaitForExit(200))
#pragma warning restore RS0030
                throw new HarnessException($"The game ended before its home tab: {string.Join('\n', errors)}");
        }
    }

    private static bool Logged(string log, string text)
    {
        // Until the game has created its log, nothing counts as logged.
        if (!File.Exists(log))
            return false;
        // The game may have the file open for writing, so the reader has to share both reading and
        // writing.
        using var reader = new StreamReader(File.Open(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Contains(text, StringComparison.Ordinal);
    }

    private static string Xdotool(params string[] arguments)
    {
        using Process tool = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true })!;
        // Read before waiting: a tool that filled the pipe could not exit.
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output;
    }
}
