using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using Brakk.Wire;

namespace Brakk.Server;

/// <summary>The gate or the connector: a port, the routes behind it and its open connections.</summary>
/// <param name="port">The port to listen on; 0 takes a free one, which is then kept.</param>
/// <param name="router">The routes.</param>
/// <param name="certificate">Null for plain TCP.</param>
/// <param name="hooks">What tests watch and disturb; null in a server that players run.</param>
/// <param name="queues">What the connections of gate and connector together may hold of what they have read.</param>
/// <param name="options">The server's options.</param>
internal sealed class Service(
    int port,
    Router router,
    Lazy<SslStreamCertificateContext>? certificate,
    IServerHooks? hooks,
    QueueBudget queues,
    ServerOptions options)
{
    /// <summary>How long a client whose connection is being closed is given to take its last replies and leave.</summary>
    public static readonly TimeSpan FinishingTime = TimeSpan.FromSeconds(3);

    private static readonly TimeSpan WatchPeriod = TimeSpan.FromSeconds(1);

    private readonly Lock guard = new();
    private readonly List<Connection> connections = [];
    private readonly Dictionary<string, Connection> latestLogins = [];

    // Those that have logged in and hold a place, in the order in which they logged in.
    private readonly List<Connection> logins = [];

    // Those that might give way to a newcomer, with when the server began to wait on each: kept, and used under the guard only.
    private readonly List<(Connection Connection, long Since)> candidates = [];
    private readonly Lazy<Handshake> handshake =
        new(() => new Handshake([.. router.Routes, OrderRoutes.PaidPush], options.HeartbeatSeconds));
    private Listener? listener;
    private IPortHold? hold;
    private ITimer? watch;

    public int Port { get; private set; } = port;

    public Router Router => router;

    public IServerHooks? Hooks => hooks;

    public QueueBudget Queues => queues;

    public Handshake Handshake => handshake.Value;

    public Action<string> Report => options.Report;

    public TimeProvider ConnectionTime => options.ConnectionTime;

    public int HeartbeatSeconds => options.HeartbeatSeconds;

    public Connection[] Connections
    {
        get
        {
            lock (guard)
                return [.. connections];
        }
    }

    /// <exception cref="SocketException">The port is in use: only ever at the first start.</exception>
    public void StartListening()
    {
        hold ??= hooks?.HoldPort(Port);
        listener ??= new Listener(Port, Serve, options.Report, options.ConnectionTime, hold, hooks);
        Port = listener.Port;
        watch ??= options.ConnectionTime.CreateTimer(_ => Watch(), null, WatchPeriod, WatchPeriod);
    }

    /// <summary>Callers are refused, but the port stays held until <see cref="ReleasePort"/>, so that nobody else is given it.</summary>
    public void StopListening()
    {
        watch?.Dispose();
        watch = null;
        listener?.Dispose();
        listener = null;
    }

    public void ReleasePort()
    {
        hold?.Dispose();
        hold = null;
    }

    /// <summary>Returns when the connections have finished what they had received and are closed.</summary>
    public void CloseConnections(bool kick = false) =>
#pragma warning disable RS0030 // Closing is synchronous for the host that stops the server; it waits on work that has arrived.
        Task.WaitAll(Connections.Select(connection => connection.CloseAsync(kick)).ToArray());
#pragma warning restore RS0030

    /// <summary>
    /// Completes when the connections are closed as the server stops: see <see cref="Connection.StopAsync"/>. Only the host's may
    /// take longer than <see cref="FinishingTime"/> and the requests under way.
    /// </summary>
    public Task StopConnectionsAsync() => Task.WhenAll(Connections.Select(connection => connection.StopAsync()));

    public async Task<Stream> SecureAsync(Stream stream)
    {
        if (certificate == null)
            return stream;
        var secured = new SslStream(stream);
        var identity = new SslServerAuthenticationOptions { ServerCertificateContext = certificate.Value };
        await secured.AuthenticateAsServerAsync(identity);
        return secured;
    }

    /// <summary>
    /// Ends the account's earlier connection before the new one goes on, so that a save still under way there cannot land after
    /// the profile was loaded here. The kick tells that game that its captain now plays elsewhere. A first login beyond the cap
    /// takes the place of the connection that logged in the longest ago, the host's excepted. That one is closed as the server
    /// closes any connection, and its client may come back.
    /// </summary>
    public Task TakeOverAsync(string account, Connection successor)
    {
        Connection? earlier, givingWay = null;
        lock (guard)
        {
            earlier = latestLogins.GetValueOrDefault(account);
            latestLogins[account] = successor;
            if (earlier != successor && earlier != null)
                logins.Remove(earlier);
            if (!logins.Contains(successor))
                logins.Add(successor);
            if (logins.Count > options.MaxConnections)
            {
                givingWay = logins.Find(other => !other.IsHost && other != successor);
                if (givingWay != null)
                    logins.Remove(givingWay);
            }
        }

        if (givingWay != null)
            _ = givingWay.CloseAsync(kick: false);
        return earlier != successor && earlier?.AccountId == account ? earlier.CloseAsync(kick: true, Kick.LoggedInElsewhere)
            : Task.CompletedTask;
    }

    /// <summary>Whether a handshake shows the key that the server was handed by the game that hosts it.</summary>
    public bool IsHostKey(JsonNode? shown)
    {
        var key = new byte[64];
        return options.HostKey is { Length: > 0 } hostKey && shown is JsonValue value && value.TryGetValue(out string? text)
            && Convert.TryFromBase64String(text, key, out int length)
            && CryptographicOperations.FixedTimeEquals(key.AsSpan(0, length), hostKey);
    }

    public void Forget(Connection connection)
    {
        lock (guard)
        {
            connections.Remove(connection);
            logins.Remove(connection);
        }
    }

    /// <summary>
    /// Called once the connection's TLS handshake is over, and on the gate, which has none, as it starts. From then on it holds a
    /// place among those that have finished their TLS and not logged in, which those that have not finished never take.
    /// </summary>
    /// <returns>False when every such place is held by one that the server owes an answer: the connection must close.</returns>
    public bool TakeSecuredPlace(Connection connection)
    {
        Connection? givingWay;
        lock (guard)
        {
            connection.IsSecured = true;
            if (!TryMakeRoom(connection, out givingWay))
            {
                connections.Remove(connection);
                return false;
            }
        }

        givingWay?.GiveWay();
        return true;
    }

    /// <summary>How long the first frame that a client sends is by its header: a TLS record, or on the gate a package.</summary>
    public int FirstFrameLength(ReadOnlySpan<byte> header) =>
        certificate != null ? FirstFrame.TlsRecordLength(header) : FirstFrame.PackageLength(header);

    /// <summary>
    /// A caller comes into the places of those whose TLS handshake is under way. When these are full, one of them gives way; if
    /// none can, the caller is closed.
    /// </summary>
    private void Serve(Socket socket)
    {
        var connection = new Connection(socket, this);
        Connection? givingWay;
        lock (guard)
        {
            if (!TryMakeRoom(connection, out givingWay))
            {
                socket.Dispose();
                return;
            }

            connections.Add(connection);
        }

        givingWay?.GiveWay();
        connection.Start();
    }

    /// <summary>
    /// Those that have not logged in hold places of two kinds, each up to the cap: before and after their TLS handshake. When
    /// the kind that the entrant comes into is full, the one that gives way is one on which the server waits, never one that it
    /// owes an answer or has not yet read, nor the host's: first one to which the server has never written, so that a scrap of a
    /// TLS greeting goes before a player whose TLS is further on, and of those the one waited on the longest. Time in which the
    /// client waits for the server counts for nothing, however slow the server is.
    /// </summary>
    /// <returns>False when the place is full and none of those in it can give way.</returns>
    private bool TryMakeRoom(Connection entrant, out Connection? givingWay)
    {
        // Under a churn this runs for every caller, so it makes one pass and asks the system only about the one chosen.
        givingWay = null;
        int held = 0;
        candidates.Clear();
        foreach (Connection other in connections)
        {
            if (other == entrant || other.HasLoggedIn || other.IsSecured != entrant.IsSecured)
                continue;
            held++;
            if (!other.IsHost && other.IsAwaited(out long since))
                candidates.Add((other, since));
        }

        if (held < options.MaxWaitingConnections)
            return true;
        while (givingWay == null && candidates.Count > 0)
        {
            int first = 0;
            for (int at = 1; at < candidates.Count; at++)
            {
                if (GoesFirst(candidates[at], candidates[first]))
                    first = at;
            }

            if (candidates[first].Connection.HasOwedBytes())
                candidates.RemoveAt(first);
            else
                givingWay = candidates[first].Connection;
        }

        candidates.Clear();
        if (givingWay == null)
            return false;
        connections.Remove(givingWay);
        return true;
    }

    private static bool GoesFirst((Connection Connection, long Since) one, (Connection Connection, long Since) other) =>
        Rank(one.Connection) != Rank(other.Connection) ? Rank(one.Connection) < Rank(other.Connection) : one.Since < other.Since;

    /// <summary>
    /// Who goes first, of those on which the server waits. One to which it has never written goes before one that it has answered.
    /// Of those, first one whose bytes it has read and that waits for more; then one that it has not begun to read, judged by
    /// what it sent; last one that has begun to read and not yet been handed anything, whose bytes may be on their way to it
    /// inside the process, however slow the server is to take them.
    /// </summary>
    private static int Rank(Connection connection) => connection switch
    {
        { HasAnswered: true } => 3,
        { HasRead: true } => 0,
        { HasBegunReading: false } => 1,
        _ => 2,
    };

    private void Watch()
    {
        foreach (Connection connection in Connections.Where(connection => connection.IsOverdue))
            _ = connection.CloseAsync(kick: false);
        queues.GiveBackAfterFlood();
    }
}
