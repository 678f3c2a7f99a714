namespace Brakk.Server;

/// <summary>
/// The bytes that connections have read and not yet carried out, held to a limit for each connection and to one for all of
/// them together. A connection beyond either is overdrawn: it is closed and what it had queued is dropped, so that its memory
/// comes back at once. Beyond the limit for all, the connection that holds the most is overdrawn, whichever read the last bytes,
/// so that a player's few small requests still go through while another program fills the queues. Safe on any thread.
/// </summary>
internal sealed class QueueBudget(long perConnection, long inAll)
{
    private readonly Lock guard = new();
    private readonly HashSet<QueueShare> shares = [];
    private long held;

    public long Held
    {
        get
        {
            lock (guard)
                return held;
        }
    }

    /// <param name="overdrawn">Closes the connection; called once, on whichever thread read the bytes beyond a limit.</param>
    public QueueShare Open(Action overdrawn)
    {
        var share = new QueueShare(this, overdrawn);
        lock (guard)
            shares.Add(share);
        return share;
    }

    /// <returns>False when the share is overdrawn, by these bytes or before.</returns>
    public bool Take(QueueShare share, int bytes)
    {
        QueueShare? overdrawn = null;
        lock (guard)
        {
            if (!shares.Contains(share) || share.IsOverdrawn)
                return false;
            share.Held += bytes;
            held += bytes;
            if (share.Held > perConnection)
                overdrawn = share;
            else if (held > inAll)
                overdrawn = shares.Where(other => !other.IsOverdrawn).MaxBy(other => other.Held);
            if (overdrawn != null)
                Drop(overdrawn);
        }

        overdrawn?.Overdraw();
        return !share.IsOverdrawn;
    }

    public void Give(QueueShare share, int bytes)
    {
        lock (guard)
        {
            if (!shares.Contains(share) || share.IsOverdrawn)
                return;
            share.Held -= bytes;
            held -= bytes;
        }
    }

    /// <summary>
    /// No longer counts what the share holds, which is being dropped, so that the connections that go on are not held to it.
    /// </summary>
    public void Forfeit(QueueShare share)
    {
        lock (guard)
            Drop(share);
    }

    /// <summary>Gives back all that the share still holds.</summary>
    public void Close(QueueShare share)
    {
        lock (guard)
        {
            if (!shares.Remove(share))
                return;
            held -= share.Held;
            if (!share.IsOverdrawn || held > 0 || shares.Any(other => other.IsOverdrawn))
                return;
        }

        // What the overdrawn connections read lies in large blocks that the runtime would otherwise keep for itself, long after
        // the flood, on a server that may allocate too little to want them again.
        ThreadPool.QueueUserWorkItem(_ =>
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true));
    }

    private void Drop(QueueShare share)
    {
        if (share.IsOverdrawn || !shares.Contains(share))
            return;
        share.IsOverdrawn = true;
        held -= share.Held;
        share.Held = 0;
    }
}
