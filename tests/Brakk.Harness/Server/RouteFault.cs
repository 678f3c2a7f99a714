/*
 * Describes one fault for the server to act on: the kind decides which interface member takes
 * effect, and disposal completes the task that ends it.
 */
using System.Text.Json.Nodes;
using Brakk.Server;

namespace Brakk.Harness;

/// <summary>Something wrong with one route, from its creation until it is disposed.</summary>
public sealed class RouteFault : IDisposable, IRequestFault
{
    /// <summary>
    /// Asynchronous continuations keep the code of released waiters from running inside the test's
    /// call to Dispose.
    /// </summary>
    private readonly TaskCompletionSource lifted = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly string? replyText;
    private int hits;

    internal RouteFault(string route, Kind kind, string? replyText = null)
    {
        Route = route;
        Of = kind;
        this.replyText = replyText;
    }

    internal enum Kind
    {
        FixedReply,
        Stall,
        LoseRequest,
        LoseReply,
    }

    /// <summary>How many requests have met it.</summary>
    public int Hits => Volatile.Read(ref hits);

    Task? IRequestFault.Holds => Of == Kind.Stall ? Lifted : null;

    bool IRequestFault.LosesRequest => Of == Kind.LoseRequest;

    bool IRequestFault.LosesReply => Of == Kind.LoseReply;

    internal string Route { get; }

    internal Kind Of { get; }

    internal Task Lifted => lifted.Task;

    /// <summary>
    /// A second disposal does nothing, where SetResult would throw.
    /// </summary>
    public void Dispose() => lifted.TrySetResult();

    /// <summary>
    /// Held writes and starts count here outside the lock in Faults, so the increment must be
    /// atomic.
    /// </summary>
    internal void NoteHit() => Interlocked.Increment(ref hits);

    /// <summary>
    /// Parsed anew on each call, so no two requests share one mutable node tree.
    /// </summary>
    JsonObject? IRequestFault.Reply() => replyText == null ? null : JsonNode.Parse(replyText)!.AsObject();
}
