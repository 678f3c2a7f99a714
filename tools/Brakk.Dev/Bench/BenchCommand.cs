using System.Diagnostics;

namespace Brakk.Dev;

internal sealed class BenchCommand : IDevCommand
{
    /// <summary>Opens a window, says so and ends: what <see cref="StartBench"/> compares the game's start with.</summary>
    public const string EmptyWindow = "--empty-window";

    public string Name => "bench";

    public string Arguments => "[GROUP...]";

    public string Summary => "Measures speed and memory, and prints one 'name value' line for each figure.";

    /// <summary>Starts one of the programs that lie beside this one.</summary>
    public static Process Launch(Type ofProgram, bool readsOutput, params string[] arguments) => Process.Start(
        new ProcessStartInfo("dotnet", [ofProgram.Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = readsOutput,
            RedirectStandardError = readsOutput,
        })!;

    public int Run(CommandLine line)
    {
        if (line.Flag(EmptyWindow))
        {
            using var window = GameWindow.Open();
            Console.WriteLine("open");
            return 0;
        }

        IBench[] benches = Discovery.Named<IBench>(line.Words(), "Bench");
        line.Finish();
        if (benches.Length > 1)
            return benches.Count(bench => !RunApart(bench));
        foreach ((string name, double value) in benches[0].Measure())
            Console.WriteLine($"{name} {value:0.##}");
        return 0;
    }

    // In a process of its own, no group profits from code that another has warmed up, or pays for its memory.
    private bool RunApart(IBench bench)
    {
        using Process process = Launch(typeof(BenchCommand), readsOutput: false, Name, bench.GetType().Name);
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
