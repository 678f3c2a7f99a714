namespace Brakk.Server;

public sealed record ServerOptions
{
    public const int DefaultPagePort = 8088;

    /// <summary>The gate's loopback port; 0 takes a free one.</summary>
    public int GatePort { get; init; }

    /// <summary>The connector's loopback port; 0 takes a free one.</summary>
    public int ConnectorPort { get; init; }

    /// <summary>
    /// The port of the activity page, the content files and the maintenance text. 0, or a busy port, takes a free one.
    /// </summary>
    public int PagePort { get; init; } = DefaultPagePort;

#pragma warning disable RS0030 // A real server's clock; tests hand in their own.
    public TimeProvider Time { get; init; } = TimeProvider.System;
#pragma warning restore RS0030

    /// <summary>The zone of local times and of the start of a week; that of <see cref="Time"/> when absent.</summary>
    public TimeZoneInfo? TimeZone { get; init; }

    /// <summary>Fixes the choice of opponents. The seeded players are the same whatever the seed.</summary>
    public int? Seed { get; init; }

    /// <summary>A published content folder, served under <see cref="LocalServer.ContentUrl"/>.</summary>
    public string? ContentFolder { get; init; }

    /// <summary>
    /// The interval that the handshake declares; 0 declares none. A client that sends nothing for more than two is closed.
    /// </summary>
    public int HeartbeatSeconds { get; init; } = 10;

    /// <summary>
    /// Times the handshakes and the heartbeat. It is real time and not <see cref="Time"/>, so that setting the calendar closes
    /// no connection.
    /// </summary>
#pragma warning disable RS0030 // Connections live in real time; tests hand in their own.
    public TimeProvider ConnectionTime { get; init; } = TimeProvider.System;
#pragma warning restore RS0030

    /// <summary>The connections that have logged in that the connector keeps at most.</summary>
    public int MaxConnections { get; init; } = 512;

    /// <summary>
    /// The connections that have not logged in yet that the gate, and the connector, each keep beside them while their TLS
    /// handshake is under way, and as many again once it is through: many more than the players who ever log in at once.
    /// </summary>
    public int MaxWaitingConnections { get; init; } = 128;

    /// <summary>
    /// What the game that hosts the server shows in its handshake with the connector, so that its own player is never closed to
    /// make room for another. Known to that game alone: never shown or logged.
    /// </summary>
    public byte[]? HostKey { get; init; }

    /// <summary>
    /// The connections that the web port keeps open at most. At the bound, one that is waiting for a request gives way to the
    /// caller, the oldest first, and only then the oldest of all.
    /// </summary>
    public int MaxPageConnections { get; init; } = 64;

    /// <summary>
    /// What one connection may hold of what it has read and not yet carried out; a client beyond it is closed, and what it had
    /// queued is dropped. Room for several of the longest packages.
    /// </summary>
    public long MaxQueuedBytesPerConnection { get; init; } = 4 << 20;

    /// <summary>
    /// What the connections of gate and connector may hold together. Beyond it, the connection that holds the most is closed in
    /// the same way.
    /// </summary>
    public long MaxQueuedBytes { get; init; } = 64 << 20;

    /// <summary>
    /// The tables by which a ship's load is judged at the start: those of the content that the server is given or serves, else the
    /// shipped ones. The game that hosts the server changes them with <see cref="LocalServer.Load"/> as it applies an update.
    /// </summary>
    public ShipLoad? Load { get; init; }

    /// <summary>The language of the mails that the server writes itself: EN_GB, ZH_CN or ZH_TW.</summary>
    public string MailLanguage { get; init; } = "EN_GB";

    /// <summary>Told of what an operator should know, from any thread.</summary>
    public Action<string> Report { get; init; } = Console.Error.WriteLine;

    /// <summary>Makes the hooks of each server started with these options; tests install it, and players' servers have none.</summary>
    internal Func<IServerHooks>? Hooks { get; init; }
}
