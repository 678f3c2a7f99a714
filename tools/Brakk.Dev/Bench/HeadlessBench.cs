using System.Diagnostics;

namespace Brakk.Dev;

/// <summary>Fights with no window, one after the other on one thread, each with the setting up of its own world.</summary>
internal sealed class HeadlessBench : IBench
{
    public IEnumerable<(string Name, double Value)> Measure()
    {
#pragma warning disable RS0030 // A benchmark measures real time.
        var watch = Stopwatch.StartNew();
        double played = Enumerable.Range(1, 200).Sum(seed => SeededFight.Play(seed).Seconds);
        yield return ("fight_speedup", played / watch.Elapsed.TotalSeconds);
#pragma warning restore RS0030
    }
}
