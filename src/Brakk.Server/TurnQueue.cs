namespace Brakk.Server;

/// <summary>
/// A lock that callers get in the order in which they asked for it, so that none waits behind more than those who came before
/// it. A plain lock lets a caller that is already running take it ahead of one that has waited, and under a steady crowd of
/// requests the one that waits can lose its turn again and again.
/// </summary>
internal sealed class TurnQueue
{
    private readonly Lock guard = new();
    private readonly Queue<Turn> waiting = new();
    private bool isTaken;

    /// <summary>The callers that wait for their turn.</summary>
    public int Waiting
    {
        get
        {
            lock (guard)
                return waiting.Count;
        }
    }

    public void Enter()
    {
        Turn turn;
        lock (guard)
        {
            if (!isTaken)
            {
                isTaken = true;
                return;
            }

            turn = new Turn();
            waiting.Enqueue(turn);
        }

        turn.Await();
    }

    /// <summary>Hands the lock to the caller who has waited longest, or leaves it free.</summary>
    public void Exit()
    {
        lock (guard)
        {
            if (waiting.TryDequeue(out Turn? next))
                next.Give();
            else
                isTaken = false;
        }
    }

    private sealed class Turn
    {
        private readonly object signal = new();
        private bool isGiven;

        public void Give()
        {
            lock (signal)
            {
                isGiven = true;
                Monitor.Pulse(signal);
            }
        }

        public void Await()
        {
            lock (signal)
            {
                while (!isGiven)
                {
#pragma warning disable RS0030 // Requests wait on their connections' threads; the game's own thread never calls the world.
                    Monitor.Wait(signal);
#pragma warning restore RS0030
                }
            }
        }
    }
}
