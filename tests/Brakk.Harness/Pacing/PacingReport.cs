namespace Brakk.Harness;

/// <summary>How a <see cref="Newcomer"/>'s first hours went.</summary>
/// <param name="Seed">Plays the run again.</param>
/// <param name="Figures">By name, in the order in which they are printed.</param>
/// <param name="Failure">What ended the run early, with the last lines of the log; null when it went to the end.</param>
public sealed record PacingReport(int Seed, IReadOnlyList<(string Name, double Value)> Figures, string? Failure)
{
    public double this[string name] => Figures.First(figure => figure.Name == name).Value;
}
