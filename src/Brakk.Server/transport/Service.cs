using System.Net.Security;
using System.Net.Sockets;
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
        listener ??= new Listener(Port, Serve, options.Report, options.ConnectionTime, hold);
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
    /// the profile was loaded here. The kick tells that game that its captain now plays elsewhere.
    /// </summary>
    public Task TakeOverAsync(string account, Connection successor)
    {
        Connection? earlier;
        lock (guard)
        {
            earlier = latestLogins.GetValueOrDefault(account);
            latestLogins[account] = successor;
        }

        return earlier != successor && earlier?.AccountId == account ? earlier.CloseAsync(kick: true, Kick.LoggedInElsewhere)
            : Task.CompletedTask;
    }

    public void Forget(Connection connection)
    {
        lock (guard)
            connections.Remove(connection);
    }

    /// <summary>
    /// At a cap, a connection that has not logged in gives way to the caller: one still without a handshake first, then the
    /// oldest. Only when every other connection has logged in is the caller closed at once. So one program on the machine can
    /// neither hold a player off with idle sockets nor take every connection for itself.
    /// </summary>
    private void Serve(Socket socket)
    {
        var connection = new Connection(socket, this);
        Connection? givingWay = null;
        lock (guard)
        {
            bool isFull = connections.Count >= options.MaxConnections;
            bool isAddressFull =
                connections.Count(other => Equals(other.Address, connection.Address)) >= options.MaxConnectionsPerAddress;
            if (isFull || isAddressFull)
            {
                givingWay = connections
                    .Where(other => !other.HasLoggedIn && (!isAddressFull || Equals(other.Address, connection.Address)))
                    .OrderBy(other => other.IsHandshaken)
                    .ThenBy(other => other.OpenedAt)
                    .FirstOrDefault();
                if (givingWay == null)
                {
                    socket.Dispose();
                    return;
                }

                connections.Remove(givingWay);
            }

            connections.Add(connection);
        }

        givingWay?.CloseAtOnce();
        connection.Start();
    }

    private void Watch()
    {
        foreach (Connection connection in Connections.Where(connection => connection.IsOverdue))
            _ = connection.CloseAsync(kick: false);
        queues.GiveBackAfterFlood();
    }
}
