using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace Brakk.Server;

/// <summary>
/// The game server on loopback: a TCP gate, a TLS connector, and a web port for the activity page, the content files and the
/// maintenance text. May be used from any thread.
/// </summary>
public sealed class LocalServer : IDisposable
{
    public const string Host = "127.0.0.1";

    /// <summary>Where the web port serves the maintenance text.</summary>
    public const string MaintenancePath = WebSite.MaintenancePath;

    private readonly FolderClaim claim;
    private readonly ServerWorld world;

    // Left to the collector. The warm-up or a handshake may outlive the server, and they use its native handle unguarded:
    // freed under them, it would corrupt the heap.
    private readonly X509Certificate2 certificateWithKey;

    private readonly Service gate, connector;
    private readonly WebPort? web;
    private int disposed;

    private LocalServer(string dataFolder, FolderClaim claim, ServerOptions options)
    {
        this.claim = claim;
        Task<X509Certificate2> loading = Task.Factory.StartNew(
            () => ServerCertificate.LoadOrCreate(dataFolder), TaskCreationOptions.LongRunning);
        Database database;
        string? keptAs;
#pragma warning disable RS0030 // The server cannot open its gate before it has its certificate, nor let go of its folder before.
        try
        {
            database = Database.Open(dataFolder, out keptAs);
        }
        catch
        {
            // The caller lets go of the folder, and nothing of this start may write there afterwards. What the loading met
            // matters less than why the database cannot be had.
            Task.WaitAny(loading);
            throw;
        }

        Hooks = options.Hooks?.Invoke();
        database.Hooks = Hooks;
        world = new ServerWorld(database, options);
        try
        {
            certificateWithKey = loading.GetAwaiter().GetResult();
        }
        catch
        {
            world.Dispose();
            throw;
        }
#pragma warning restore RS0030

        if (keptAs != null)
            options.Report($"The server's database was damaged. It is kept as {keptAs}, and a new one was started.");
        DamagedDatabasePath = keptAs;
        Certificate = X509CertificateLoader.LoadCertificate(certificateWithKey.RawData);
        CertificatePath = Path.Combine(dataFolder, ServerCertificate.FileName);

        var tls = new Lazy<SslStreamCertificateContext>(
            () => SslStreamCertificateContext.Create(certificateWithKey, null, offline: true));
        var queues = new QueueBudget(options.MaxQueuedBytesPerConnection, options.MaxQueuedBytes);
        Router connectorRoutes = AllRoutes.OfConnector(world, options.Report);
        connectorRoutes.Hooks = Hooks;
        connector = new Service(options.ConnectorPort, connectorRoutes, tls, Hooks, queues, options);
        Router gateRoutes = AllRoutes.OfGate(world, Host, () => connector.Port, options.Report);
        gateRoutes.Hooks = Hooks;
        gate = new Service(options.GatePort, gateRoutes, certificate: null, Hooks, queues, options);

        try
        {
            StartListening();
            WebSite Site() => new(world, options.ContentFolder, () => MaintenanceText);
            web = new WebPort(options, Site);
        }
        catch
        {
            Dispose();
            throw;
        }

        // Neither is needed before the first login, and each is slow only the first time in a process.
        _ = Task.Run(() => (tls.Value, SeededPlayers.All));
    }

    public int GatePort => gate.Port;

    public int ConnectorPort => connector.Port;

    /// <summary>The web port in use, which is not the one asked for if that was busy.</summary>
    public int PagePort => web!.Port;

    /// <summary>The web port's address, with no slash at the end.</summary>
    public string PageUrl => $"http://{Host}:{PagePort}";

    /// <summary>The address to which the name of a content file is appended.</summary>
    public string ContentUrl => PageUrl + WebSite.ContentPath;

    public string MaintenanceUrl => PageUrl + WebSite.MaintenancePath;

    /// <summary>What <see cref="MaintenanceUrl"/> serves. While null it answers 404, and the game shows its own notice.</summary>
    public string? MaintenanceText { get; set; }

    /// <summary>
    /// The tables by which the server judges a player's ship. The game that hosts it sets those that it has in force, from the
    /// moment that it applies a content update, so that both weigh a ship alike. May be used from any thread.
    /// </summary>
    public ShipLoad Load
    {
        get => world.Load;
        set => world.Load = value;
    }

    /// <summary>What a client must trust for the connector; without the private key.</summary>
    public X509Certificate2 Certificate { get; }

    /// <summary>The same certificate as a PEM file.</summary>
    public string CertificatePath { get; }

    /// <summary>Where this start put a damaged database aside; null when it found none.</summary>
    public string? DamagedDatabasePath { get; }

    internal IServerHooks? Hooks { get; }

    internal ServerWorld World => world;

    internal Service Gate => gate;

    internal Service Connector => connector;

    /// <exception cref="System.Net.Sockets.SocketException">The gate or connector port asked for is in use.</exception>
    /// <exception cref="FolderInUseException">Another server, in this process or another, serves the folder.</exception>
    /// <exception cref="IOException">A file of the folder cannot be made or replaced; the message names it and says why.</exception>
    public static LocalServer Start(string dataFolder, ServerOptions? options = null)
    {
        Directory.CreateDirectory(dataFolder);
        Database.CheckPaths(dataFolder);
        FolderClaim claim = FolderClaim.Take(dataFolder);
        try
        {
            return new LocalServer(dataFolder, claim, options ?? new ServerOptions());
        }
        catch
        {
            claim.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Takes the payment provider's word of an order. It is stored, pushed to the player if they are logged in, and listed as
    /// unfinished until their game finishes it. It goes before every request that waits for the world, as the host's do, and
    /// holds no thread while it waits.
    /// </summary>
    /// <exception cref="ArgumentException">There is no such account.</exception>
    /// <exception cref="OperationCanceledException">The server stopped before the order could be stored.</exception>
    public async Task<Order> TellOfOrderAsync(string accountId, string productName, bool isPaid = true)
    {
        Order order = await world.TransactAsync(
            () => world.Accounts.Exists(accountId)
                ? world.Orders.Add(accountId, productName, isPaid)
                : throw new ArgumentException($"There is no account '{accountId}'.", nameof(accountId)),
            first: true).ConfigureAwait(false);
        foreach (Connection connection in connector.Connections.Where(connection => connection.AccountId == accountId))
            connection.Push(OrderRoutes.PaidPush, order.ToJson());
        return order;
    }

    /// <summary>
    /// Takes gate and connector down, with their connections, once the host's requests are stored and the others' have had their
    /// time. The web port stays up.
    /// </summary>
    internal void StopListening()
    {
        gate.StopListening();
        connector.StopListening();
#pragma warning disable RS0030 // Stopping is synchronous for the host; what it waits on is bounded, apart from the host's own work.
        Task.WaitAll(gate.StopConnectionsAsync(), connector.StopConnectionsAsync());
#pragma warning restore RS0030
    }

    /// <summary>Brings gate and connector up, on the ports they had if they have been up before.</summary>
    internal void StartListening()
    {
        connector.StartListening();
        gate.StartListening();
    }

    /// <summary>
    /// Returns once every request that the game hosting the server sent is stored, and those of others have been carried out or,
    /// past <see cref="Service.FinishingTime"/>, dropped unanswered. What still waits for the world then, a page among them, is
    /// dropped, and only work that has begun is waited for.
    /// </summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref disposed, 1) == 1)
            return;
        StopListening();
        gate.ReleasePort();
        connector.ReleasePort();
        world.Dispose();
        web?.Dispose();
        claim.Dispose();
    }
}
