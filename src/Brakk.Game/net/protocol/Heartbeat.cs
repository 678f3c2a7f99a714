namespace Brakk.Game;

/// <summary>Beats once an interval, until a tick finds that nothing has arrived for more than two intervals.</summary>
internal sealed class Heartbeat : IDisposable
{
    private readonly TimeProvider _time;
    private readonly ITimer _timer;
    private long _lastArrival;

    public Heartbeat(TimeSpan interval, TimeProvider time, Action beat, Action timeOut)
    {
        _time = time;
        NoteArrival();
        _timer = time.CreateTimer(_ => (Silence > interval * 2 ? timeOut : beat)(), null, interval, interval);
    }

    private TimeSpan Silence => _time.GetElapsedTime(Volatile.Read(ref _lastArrival));

    public void NoteArrival() => Volatile.Write(ref _lastArrival, _time.GetTimestamp());

    public void Dispose() => _timer.Dispose();
}
