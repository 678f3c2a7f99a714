using System.Diagnostics;

namespace Brakk.Dev;

/// <summary>The times and allocations of many runs of one piece of work.</summary>
internal sealed class Samples
{
    private readonly List<double> milliseconds = new(capacity: 10_000);
    private long allocated;

    public double Median => Percentile(50);

    /// <summary>What the measuring thread allocated in one run, on average.</summary>
    public double MeanBytes => (double)allocated / milliseconds.Count;

    /// <returns>How many milliseconds this run took.</returns>
    public double Take(Action work)
    {
#pragma warning disable RS0030 // A benchmark measures real time.
        long bytes = GC.GetAllocatedBytesForCurrentThread(), start = Stopwatch.GetTimestamp();
        work();
        double took = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
#pragma warning restore RS0030
        allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        Add(took);
        return took;
    }

    public void Add(double took) => milliseconds.Add(took);

    public double Percentile(int percent) => milliseconds.Order().ElementAt((milliseconds.Count - 1) * percent / 100);
}
