using System.Net;
using System.Net.Sockets;
using Brakk.Server;

namespace Brakk.Harness;

/// <summary>What tests have made to go wrong in one server, and what they are watching.</summary>
internal sealed class Faults : IServerHooks
{
    private readonly Lock guard = new();
    private readonly List<RouteFault> faults = [];
    private readonly Dictionary<string, int> handled = [], waited = [];
    private readonly Dictionary<int, Queue<Exception>> acceptFailures = [];
    private volatile bool isSilent, actsFull;
    private volatile RouteFault? writesHeld, startsHeld;
    private readonly List<Socket> heldSockets = [];
    private long rowsRead, statements;

    public bool IsSilent
    {
        get => isSilent;
        set => isSilent = value;
    }

    public bool ActsFull
    {
        get => actsFull;
        set => actsFull = value;
    }

    public RouteFault Add(RouteFault fault)
    {
        lock (guard)
            faults.Add(fault);
        return fault;
    }

    /// <summary>Holds what the server writes to any socket until the fault is disposed.</summary>
    public RouteFault HoldWrites() => writesHeld = new RouteFault("", RouteFault.Kind.Stall);

    /// <summary>Holds each connection before it reads anything, until the fault is disposed.</summary>
    public RouteFault HoldStarts() => startsHeld = new RouteFault("", RouteFault.Kind.Stall);

    /// <summary>The bytes that the system holds unread for a connection whose start was held, from the client at that end point.</summary>
    public int Unread(EndPoint client)
    {
        lock (guard)
            return heldSockets.FirstOrDefault(socket => client.Equals(RemoteOf(socket)))?.Available ?? 0;
    }

    public Stream Carry(Stream socket)
    {
        if (startsHeld is { Lifted.IsCompleted: false } held && socket is NetworkStream { Socket: var raw })
        {
            lock (guard)
                heldSockets.Add(raw);
            held.NoteHit();
#pragma warning disable RS0030 // A server with no time for its callers: the connection's thread waits until the test lifts the hold.
            held.Lifted.Wait();
#pragma warning restore RS0030
        }

        return HoldingWrites(socket);
    }

    private static EndPoint? RemoteOf(Socket socket)
    {
        try
        {
            return socket.RemoteEndPoint;
        }
        catch (Exception problem) when (problem is SocketException or ObjectDisposedException)
        {
            return null;
        }
    }

    private HeldWrites HoldingWrites(Stream socket) => new(socket, () =>
    {
        if (writesHeld is not { Lifted.IsCompleted: false } held)
            return null;
        held.NoteHit();
        return held.Lifted;
    });

    /// <summary>The newest fault in force on the route, if any.</summary>
    public IRequestFault? Meet(string route)
    {
        lock (guard)
        {
            faults.RemoveAll(fault => fault.Lifted.IsCompleted);
            RouteFault? met = faults.FindLast(fault => fault.Route == route);
            met?.NoteHit();
            return met;
        }
    }

    /// <summary>The server names only its own routes here, so that made-up ones cannot fill the memory.</summary>
    public void NoteHandled(string route)
    {
        lock (guard)
            handled[route] = handled.GetValueOrDefault(route) + 1;
    }

    public int TimesHandled(string route)
    {
        lock (guard)
            return handled.GetValueOrDefault(route);
    }

    public void NoteWaiting(string route)
    {
        lock (guard)
            waited[route] = waited.GetValueOrDefault(route) + 1;
    }

    public int TimesWaited(string route)
    {
        lock (guard)
            return waited.GetValueOrDefault(route);
    }

    /// <summary>Queries run under the world's lock, one at a time, but tests read the count from their own thread.</summary>
    public void NoteRowRead() => Interlocked.Increment(ref rowsRead);

    public long RowsRead => Interlocked.Read(ref rowsRead);

    public void NoteStatement() => Interlocked.Increment(ref statements);

    public long Statements => Interlocked.Read(ref statements);

    public IPortHold? HoldPort(int port) => PortHold.Take(port);

    /// <summary>The accepts on the port fail with these, in turn, from the next one on.</summary>
    public void FailAccepts(int port, IEnumerable<Exception> failures)
    {
        lock (guard)
        {
            Queue<Exception> queue = acceptFailures.TryGetValue(port, out Queue<Exception>? known) ? known : acceptFailures[port] = [];
            foreach (Exception failure in failures)
                queue.Enqueue(failure);
        }
    }

    public Exception? MeetAccept(int port)
    {
        lock (guard)
            return acceptFailures.TryGetValue(port, out Queue<Exception>? queue) && queue.TryDequeue(out Exception? failure)
                ? failure
                : null;
    }
}
