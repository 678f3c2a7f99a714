namespace Brakk.Game;

/// <summary>Beats once an interval, until a tick finds that nothing has arrived for more than two intervals.</summary>
internal sealed class Heartbeat : IDisposable
{
    private readonly TimeProvider time;
    private readonly ITimer timer;
    private long lastArrival;

    public Heartbeat(TimeSpan interval, TimeProvider time, Action beat, Action timeOut)
    {
        this.time = time;
        NoteArrival();
        timer = time.CreateTimer(_ => (Silence > interval * 2 ? timeOut : beat)(), null, interval, interval);
    }

    private TimeSpan Silence => time.GetElapsedTime(Volatile.Read(ref lastArrival));

    public void NoteArrival() => Volatile.Write(ref lastArrival, time.GetTimestamp());

    public void Dispose() => timer.Dispose();
}
