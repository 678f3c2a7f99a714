namespace Brakk.Harness;

/// <summary>
/// Time in which no timer ever fires, so that a limit which the game measures with it never runs out in a test, however slow the
/// machine. A request that never ends is left to the harness's guard against a hang, which names it as such.
/// </summary>
internal sealed class StillTime : TimeProvider
{
    public static readonly StillTime Instance = new();

    public override long GetTimestamp() => 0;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) => new Never();

    private sealed class Never : ITimer
    {
        public bool Change(TimeSpan dueTime, TimeSpan period) => true;

        public void Dispose()
        {
        }

        public ValueTask DisposeAsync() => ValueTask.CompletedTask;
    }
}
