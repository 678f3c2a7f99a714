namespace Brakk.Server;

/// <summary>
/// A lock that callers get in the order in which they asked for it, so that none waits behind more than those who came before
/// it. A plain lock lets a caller that is already running take it ahead of one that has waited, and under a steady crowd of
/// requests the one that waits can lose its turn again and again. A request waits for its turn without a thread: a crowd of
/// them, each holding one of the shared pool's threads, would starve every other task of the process, the game's among them.
/// Those who ask to go first, the game that hosts the server, are served before all others, in their own order.
/// </summary>
internal sealed class TurnQueue
{
    private readonly Lock guard = new();
    private readonly Queue<TaskCompletionSource> waiting = new(), waitingFirst = new();
    private bool isTaken;

    /// <summary>The callers that wait for their turn.</summary>
    public int Waiting
    {
        get
        {
            lock (guard)
                return waiting.Count + waitingFirst.Count;
        }
    }

    /// <summary>Completes once the caller has the lock.</summary>
    /// <param name="first">Whether the caller goes before every caller who does not.</param>
    public Task EnterAsync(bool first = false)
    {
        lock (guard)
        {
            if (!isTaken)
            {
                isTaken = true;
                return Task.CompletedTask;
            }

            var turn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            (first ? waitingFirst : waiting).Enqueue(turn);
            return turn.Task;
        }
    }

    /// <summary>Returns once the caller has the lock, having waited on its own thread.</summary>
    public void Enter()
    {
#pragma warning disable RS0030 // Only the host and tests wait here; the game's own thread never calls the world.
        EnterAsync().Wait();
#pragma warning restore RS0030
    }

    /// <summary>Hands the lock to the caller who has waited longest, or leaves it free.</summary>
    public void Exit()
    {
        lock (guard)
        {
            if (waitingFirst.TryDequeue(out TaskCompletionSource? next) || waiting.TryDequeue(out next))
                next.SetResult();
            else
                isTaken = false;
        }
    }
}
