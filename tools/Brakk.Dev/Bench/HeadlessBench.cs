using System.Diagnostics;

namespace Brakk.Dev;

/// <summary>Fights with no window, one after the other on one thread, each with the setting up of its own world.</summary>
internal sealed class HeadlessBench : IBench
{
    public IEnumerable<(string Name, double Value)> Measure()
    {
        var watch = Stopwatch.StartNew();
        double played = Enumerable.Range(1, 200).Sum(seed => SeededFight.Play(seed).Seconds);
        yield return ("fight_speedup", played / watch.Elapsed.TotalSeconds);
    }
}
