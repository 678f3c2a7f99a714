namespace Brakk.Tests;

/// <summary>Time that passes, and fires its timers, only when a test says so.</summary>
internal sealed class HandTime : TimeProvider
{
    private readonly List<HandTimer> _timers = [];
    private long _ticks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Volatile.Read(ref _ticks);

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var context = ExecutionContext.Capture()!;
        var timer = new HandTimer(this, () => ExecutionContext.Run(context, callback.Invoke, state));
        timer.Change(dueTime, period);
        lock (_timers)
            _timers.Add(timer);
        return timer;
    }

    public void Advance(int seconds)
    {
        for (; seconds > 0; seconds--)
        {
            Interlocked.Add(ref _ticks, TimeSpan.TicksPerSecond);
            HandTimer[] timers;
            lock (_timers)
                timers = [.. _timers];
            foreach (var timer in timers)
                timer.FireIfDue();
        }
    }

    private sealed class HandTimer(HandTime time, Action fire) : ITimer
    {
        private long _due;
        private TimeSpan _period;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            _due = dueTime < TimeSpan.Zero ? long.MaxValue : time.GetTimestamp() + dueTime.Ticks;
            _period = period;
            return true;
        }

        public void FireIfDue()
        {
            if (_due > time.GetTimestamp())
                return;

            _due = _period > TimeSpan.Zero ? _due + _period.Ticks : long.MaxValue;
            fire();
        }

        public void Dispose() => _due = long.MaxValue;

        public ValueTask DisposeAsync()
        {
            Dispose();
            return default;
        }
    }
}
