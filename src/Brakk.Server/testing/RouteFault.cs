namespace Brakk.Server;

/// <summary>Something wrong with one route, from its creation until it is disposed.</summary>
public sealed class RouteFault : IDisposable
{
    private readonly TaskCompletionSource lifted = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly string? replyText;
    private int hits;

    internal RouteFault(string route, FaultKind kind, string? replyText = null)
    {
        Route = route;
        Kind = kind;
        this.replyText = replyText;
    }

    /// <summary>How many requests have met it.</summary>
    public int Hits => Volatile.Read(ref hits);

    internal string Route { get; }

    internal FaultKind Kind { get; }

    internal Task Lifted => lifted.Task;

    public void Dispose() => lifted.TrySetResult();

    internal void NoteHit() => Interlocked.Increment(ref hits);

    internal JsonObject? Reply() => replyText == null ? null : JsonNode.Parse(replyText)!.AsObject();
}
