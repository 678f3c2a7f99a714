namespace Brakk.Dev;

internal sealed class BenchCommand : IDevCommand
{
    public string Name => "bench";

    public string Arguments => "[GROUP...]";

    public string Summary => "Measures speed and memory, and prints one 'name value' line for each figure.";

    public int Run(CommandLine line)
    {
        IBench[] benches = Discovery.Named<IBench>(line.Words(), "Bench");
        line.Finish();
        using var window = GameWindow.Open();
        foreach ((string name, double value) in benches.SelectMany(bench => bench.Measure(window)))
            Console.WriteLine($"{name} {value:0.##}");
        return 0;
    }
}
