namespace Brakk.Server;

/// <summary>
/// Where tests watch and disturb a running server: faults on routes, counts of what was handled, a disk that acts full, and
/// ports held while they take the server down. The server that players run has none. What tests do through it lives with the
/// tests, and each place here that asks costs a null check when nobody has installed it.
/// </summary>
internal interface IServerHooks
{
    /// <summary>While true, requests are carried out but nothing at all is sent, not even a heartbeat.</summary>
    bool IsSilent { get; }

    /// <summary>While true, a transaction that changes anything fails on its commit as on a full disk.</summary>
    bool ActsFull { get; }

    /// <summary>
    /// What a connection's bytes go through in place of its socket's stream, under TLS if any: tests slow what the server writes
    /// there, as a busy machine would; null leaves the socket's own.
    /// </summary>
    Stream? Carry(Stream socket);

    /// <summary>What is wrong with the route for this request, met before it is carried out; null when nothing is.</summary>
    IRequestFault? Meet(string route);

    /// <summary>A request of one of the server's routes has been carried out or refused.</summary>
    void NoteHandled(string route);

    /// <summary>A request of the route found the world taken by another and waits in line for its turn.</summary>
    void NoteWaiting(string route);

    /// <summary>A query has handed back one row: the measure of how much a request read.</summary>
    void NoteRowRead();

    /// <summary>A statement has been run: the measure of how much a request asked of the database.</summary>
    void NoteStatement();

    /// <summary>Keeps the port bound while the service is down, so that nobody else is given it; null leaves it free.</summary>
    /// <exception cref="System.Net.Sockets.SocketException">The port is in use.</exception>
    IPortHold? HoldPort(int port);

    /// <summary>What the next accept on the port fails with, as when the system has no room for a connection; null when nothing.</summary>
    Exception? MeetAccept(int port);
}

/// <summary>What a test made to go wrong with one request.</summary>
internal interface IRequestFault
{
    /// <summary>The request, and so all later ones of its connection, waits until this completes; null lets it go on.</summary>
    Task? Holds { get; }

    /// <summary>The request is neither carried out nor answered.</summary>
    bool LosesRequest { get; }

    /// <summary>The request is carried out but not answered.</summary>
    bool LosesReply { get; }

    /// <summary>The reply given in place of the route's, which then stores nothing; null when the route answers.</summary>
    JsonObject? Reply();
}

/// <summary>A port bound beside the service's listener; <see cref="Listener.ShareWithHold"/> lets a listener join it.</summary>
internal interface IPortHold : IDisposable
{
    int Port { get; }
}
