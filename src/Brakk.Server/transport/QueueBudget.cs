using Brakk.Wire;

namespace Brakk.Server;

/// <summary>
/// The bytes that connections have read and not yet carried out, held to a limit for each connection, and together with the
/// replies that wait to be written, to one for all of them. A connection beyond either is overdrawn: it is closed and what it
/// had queued is dropped, so that its memory is free at once. Beyond the limit for all, the connections that hold the most are
/// overdrawn, one after the other until the rest fit, whichever read or sent the last bytes, so that a player's few small
/// requests still go through while another program fills the queues. The game that hosts the server is overdrawn for the whole
/// only once no other connection holds anything, so that its whole save goes through however much other programs have queued.
/// Closing a connection forces no collection, which would stop the game's every thread for each client that a bound
/// closed: see <see cref="GiveBackAfterFlood"/>. Safe on any thread.
/// </summary>
internal sealed class QueueBudget(long perConnection, long inAll)
{
    private readonly Lock guard = new();
    private readonly HashSet<QueueShare> shares = [];
    private long held, readSinceCollection, readAtLastLook;
    private bool owesCollection;

    public long Held
    {
        get
        {
            lock (guard)
                return held;
        }
    }

    /// <param name="overdrawn">Closes the connection; called once, on whichever thread read the bytes beyond a limit.</param>
    /// <param name="isHost">Whether the connection has shown that it is the game's that hosts the server; asked under the lock.</param>
    public QueueShare Open(Action overdrawn, Func<bool>? isHost = null)
    {
        var share = new QueueShare(this, overdrawn, isHost ?? (() => false));
        lock (guard)
            shares.Add(share);
        return share;
    }

    /// <summary>Charges bytes that have been read.</summary>
    /// <returns>False when the share is overdrawn, by these bytes or before.</returns>
    public bool Take(QueueShare share, int bytes) => Charge(share, bytes, isReply: false);

    /// <summary>
    /// Charges a reply that is to be written. A single reply may be longer than a connection's limit, which holds for what it
    /// reads: <see cref="PackageStream"/> keeps its own limit on what a client leaves unread.
    /// </summary>
    /// <returns>False when the share is overdrawn, by these bytes or before.</returns>
    public bool TakeReply(QueueShare share, int bytes) => Charge(share, bytes, isReply: true);

    /// <summary>Gives back bytes that have been read, once their request has been carried out.</summary>
    public void Give(QueueShare share, int bytes) => Release(share, bytes, isReply: false);

    /// <summary>Gives back a reply's bytes, once they have been written.</summary>
    public void GiveReply(QueueShare share, int bytes) => Release(share, bytes, isReply: true);

    /// <summary>
    /// No longer counts what the share holds, which is being dropped, so that the connections that go on are not held to it.
    /// </summary>
    public void Forfeit(QueueShare share)
    {
        lock (guard)
            Drop(share);
    }

    /// <summary>
    /// The bodies of a flood of long requests are freed with their requests, outside the collected heap, but what reading them
    /// left, their texts, lies in large blocks that the runtime would otherwise keep long after the flood, on a server that may
    /// allocate too little to want them again. So once the queues are empty after a connection was overdrawn, or after more
    /// than they may hold at once has gone through them, and nothing has been read since the last call, one collection is asked
    /// for, in the background, so that the game's threads go on meanwhile. Called once a second, so that a flood, however many
    /// connections it closed, asks for one once it is over.
    /// </summary>
    public void GiveBackAfterFlood()
    {
        lock (guard)
        {
            bool isQuiet = readSinceCollection == readAtLastLook;
            readAtLastLook = readSinceCollection;
            if (!owesCollection || held > 0 || !isQuiet)
                return;
            owesCollection = false;
            readSinceCollection = readAtLastLook = 0;
        }

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false, compacting: false);
    }

    /// <summary>Gives back all that the share still holds.</summary>
    public void Close(QueueShare share)
    {
        lock (guard)
        {
            if (shares.Remove(share))
                held -= share.Held + share.Unsent;
        }
    }

    private void Release(QueueShare share, int bytes, bool isReply)
    {
        lock (guard)
        {
            if (!shares.Contains(share) || share.IsOverdrawn)
                return;
            if (isReply)
                share.Unsent -= bytes;
            else
                share.Held -= bytes;
            held -= bytes;
        }
    }

    private bool Charge(QueueShare share, int bytes, bool isReply)
    {
        List<QueueShare>? overdrawn = null;
        lock (guard)
        {
            if (!shares.Contains(share) || share.IsOverdrawn)
                return false;
            held += bytes;
            if (isReply)
                share.Unsent += bytes;
            else
                share.Held += bytes;
            readSinceCollection += isReply ? 0 : bytes;
            owesCollection |= readSinceCollection > inAll;

            if (share.Held > perConnection)
            {
                Drop(share);
                overdrawn = [share];
            }

            while (held > inAll && Greediest() is { } greediest)
            {
                Drop(greediest);
                (overdrawn ??= []).Add(greediest);
            }
        }

        overdrawn?.ForEach(other => other.Overdraw());
        return !share.IsOverdrawn;
    }

    /// <summary>The connection that holds the most, the host only when no other holds anything.</summary>
    private QueueShare? Greediest() =>
        shares.Where(other => !other.IsOverdrawn && other.Held + other.Unsent > 0)
            .MaxBy(other => (!other.IsHost, other.Held + other.Unsent));

    private void Drop(QueueShare share)
    {
        if (share.IsOverdrawn || !shares.Contains(share))
            return;
        share.IsOverdrawn = true;
        owesCollection = true;
        held -= share.Held + share.Unsent;
        share.Held = share.Unsent = 0;
    }
}
