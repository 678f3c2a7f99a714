namespace Brakk.Dev;

/// <summary>Some of the figures of <c>./dev bench</c>. Every class that implements this is found by itself.</summary>
internal interface IBench
{
    IEnumerable<(string Name, double Value)> Measure();
}
