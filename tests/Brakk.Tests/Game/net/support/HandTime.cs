/*
 * Stands in for the clock behind timeouts and heartbeats. CreateTimer files a HandTimer, and
 * Advance moves ticks on second by second and fires, on the caller's thread, the timers that have
 * fallen due. GetUtcNow is not overridden and still gives the real time.
 */
namespace Brakk.Tests;

/// <summary>Time that passes, and fires its timers, only when a test says so.</summary>
internal sealed class HandTime : TimeProvider
{
    private readonly List<HandTimer> timers = [];
    private long ticks;

    /// <summary>How many timers have been set, so that a test can wait for one before it moves the time.</summary>
    public int TimersMade
    {
        get
        {
            lock (timers)
                return timers.Count;
        }
    }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Volatile.Read(ref ticks);

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new HandTimer(this, () => callback(state));
        // Set before it is listed, since Advance would fire a timer whose due is still 0.
        timer.Change(dueTime, period);
        lock (timers)
            timers.Add(timer);
        return timer;
    }

    /// <returns>Whether a timer fired.</returns>
    public bool Advance(int seconds)
    {
        bool fired = false;
        for (; seconds > 0; seconds--)
        {
            Interlocked.Add(ref ticks, TimeSpan.TicksPerSecond);
            HandTimer[] running;
            lock (timers)
                running = [.. timers];
            // Goes through a copy outside the lock, because a callback may create timers; those
            // get their first turn a second later.
            foreach (var timer in running)
                fired |= timer.FireIfDue();
        }

        return fired;
    }

    private sealed class HandTimer(HandTime time, Action fire) : ITimer
    {
        private long due;
        private TimeSpan period;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            // A negative time, such as Timeout.InfiniteTimeSpan, means never.
            due = dueTime < TimeSpan.Zero ? long.MaxValue : time.GetTimestamp() + dueTime.Ticks;
            this.period = period;
            return true;
        }

        public bool FireIfDue()
        {
            if (due > time.GetTimestamp())
                return false;

            // Moved on before firing, so that a Change or Dispose inside the callback has the last
            // word.
            due = period > TimeSpan.Zero ? due + period.Ticks : long.MaxValue;
            fire();
            return true;
        }

        public void Dispose() => due = long.MaxValue;

        public ValueTask DisposeAsync()
        {
            Dispose();
            return default;
        }
    }
}
