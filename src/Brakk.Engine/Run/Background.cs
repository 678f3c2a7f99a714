using System.Diagnostics;

namespace Brakk.Engine;

/// <summary>
/// Counts the work that the game is waiting for off the main thread, such as a request without its reply yet.
/// Whoever steps a world faster than real time waits for that work between frames; the window never does.
/// </summary>
public static class Background
{
    private static readonly PerRun<Tally> Open = new(() => new Tally());

    public static int Count => Open.Value.Count;

    /// <summary>Dispose of the result, from any thread and as often as you like, once the work's effect is queued.</summary>
    public static IDisposable Begin() => new Token(Open.Value);

    /// <summary>
    /// Counts work that starts and ends in one block on one thread, as <c>using (Background.Hold())</c>, with no allocation.
    /// </summary>
    public static Held Hold() => new(Open.Value);

    /// <summary>Counts <paramref name="task"/> as background work until it ends.</summary>
    public static TTask Track<TTask>(TTask task) where TTask : Task
    {
        IDisposable token = Begin();
        task.ContinueWith(_ => token.Dispose(), TaskScheduler.Default);
        return task;
    }

    /// <summary>
    /// Blocks until at most <paramref name="tolerated"/> pieces of work are open; false if that took longer than the limit in all,
    /// however much other work came and went meanwhile.
    /// </summary>
    public static bool WaitUntilQuiet(TimeSpan limit, int tolerated = 0)
    {
        Tally tally = Open.Value;
#pragma warning disable RS0030 // Only whoever steps a world by hand waits here, never a window, and on work in real time.
        long start = Stopwatch.GetTimestamp();
        lock (tally)
        {
            while (tally.Count > tolerated)
            {
                TimeSpan left = limit - Stopwatch.GetElapsedTime(start);
                if (left <= TimeSpan.Zero || !Monitor.Wait(tally, left))
                    return tally.Count <= tolerated;
            }
        }
#pragma warning restore RS0030

        return true;
    }

    internal sealed class Tally
    {
        public int Count { get; private set; }

        public void Change(int by)
        {
            lock (this)
            {
                Count += by;
                Monitor.PulseAll(this);
            }
        }
    }

    /// <summary>One piece of work counted by <see cref="Hold"/>; dispose of it once, where it was made.</summary>
    public readonly struct Held : IDisposable
    {
        private readonly Tally tally;

        internal Held(Tally tally)
        {
            this.tally = tally;
            tally.Change(1);
        }

        public void Dispose() => tally.Change(-1);
    }

    private sealed class Token : IDisposable
    {
        private Tally? tally;

        public Token(Tally tally)
        {
            this.tally = tally;
            tally.Change(1);
        }

        public void Dispose() => Interlocked.Exchange(ref tally, null)?.Change(-1);
    }
}
