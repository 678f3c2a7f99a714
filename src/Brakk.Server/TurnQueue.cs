namespace Brakk.Server;

/// <summary>
/// A lock that callers get in the order in which they asked for it, so that none waits behind more than those who came before
/// it. A plain lock lets a caller that is already running take it ahead of one that has waited, and under a steady crowd of
/// requests the one that waits can lose its turn again and again. A caller waits for its turn without a thread: a crowd of
/// them, each holding one of the shared pool's threads, would starve every other task of the process, the game's among them.
/// Those who ask to go first, the game that hosts the server, are served before all others, in their own order. A caller may
/// give up its place while it waits; once the queue is closed, nobody takes a turn again.
/// </summary>
internal sealed class TurnQueue
{
    private readonly Lock guard = new();
    private readonly LinkedList<TaskCompletionSource> waiting = new(), waitingFirst = new();
    private bool isTaken;
    private TaskCompletionSource? closing;

    /// <summary>
    /// Completes once the caller has the lock, and is cancelled when <paramref name="cancel"/> is before that, or when the queue
    /// is closed.
    /// </summary>
    /// <param name="first">Whether the caller goes before every caller who does not.</param>
    /// <param name="cancel">Gives up the place in the queue; it has no effect once the turn has been given.</param>
    public Task EnterAsync(bool first = false, CancellationToken cancel = default)
    {
        LinkedListNode<TaskCompletionSource> turn;
        lock (guard)
        {
            if (closing != null)
                return Task.FromCanceled(new CancellationToken(canceled: true));
            if (cancel.IsCancellationRequested)
                return Task.FromCanceled(cancel);
            if (!isTaken)
            {
                isTaken = true;
                return Task.CompletedTask;
            }

            turn = (first ? waitingFirst : waiting).AddLast(new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously));
        }

        return cancel.CanBeCanceled ? WaitAsync(turn, cancel) : turn.Value.Task;
    }

    /// <summary>Hands the lock to the caller who has waited longest, or leaves it free.</summary>
    public void Exit()
    {
        lock (guard)
        {
            if ((waitingFirst.First ?? waiting.First) is { } next)
            {
                next.List!.Remove(next);
                next.Value.SetResult();
            }
            else if (closing != null)
            {
                // Kept taken for ever: nobody is to work on what the closer is about to take down.
                closing.TrySetResult();
            }
            else
            {
                isTaken = false;
            }
        }
    }

    /// <summary>
    /// Cancels every caller who waits and every one who asks from now on. Completes once the caller under way, if any, has let go:
    /// from then on, the lock is the closer's for ever.
    /// </summary>
    public Task CloseAsync()
    {
        lock (guard)
        {
            if (closing != null)
                return closing.Task;
            closing = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            foreach (TaskCompletionSource turn in waitingFirst.Concat(waiting))
                turn.TrySetCanceled();
            waitingFirst.Clear();
            waiting.Clear();
            if (!isTaken)
            {
                isTaken = true;
                closing.SetResult();
            }

            return closing.Task;
        }
    }

    private async Task WaitAsync(LinkedListNode<TaskCompletionSource> turn, CancellationToken cancel)
    {
        using (cancel.Register(() => GiveUp(turn)))
            await turn.Value.Task.ConfigureAwait(false);
    }

    private void GiveUp(LinkedListNode<TaskCompletionSource> turn)
    {
        lock (guard)
        {
            // Not in a queue any more: the turn has been given, or the queue was closed.
            if (turn.List == null)
                return;
            turn.List.Remove(turn);
            turn.Value.TrySetCanceled();
        }
    }
}
