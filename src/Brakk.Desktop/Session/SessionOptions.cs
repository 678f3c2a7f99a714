using Brakk.Server;

namespace Brakk.Desktop;

/// <summary>How a <see cref="GameSession"/> is started.</summary>
public sealed record SessionOptions
{
    public required string DataFolder { get; init; }

    public Action<LogLevel, string> Log { get; init; } = static (_, _) => { };

#pragma warning disable RS0030 // A real run's clock, zone and seed; tests hand in their own.
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public TimeZoneInfo Zone { get; init; } = TimeZoneInfo.Local;

    public int Seed { get; init; } = Random.Shared.Next();
#pragma warning restore RS0030

    /// <summary>See <see cref="Outside.IsWatched"/>.</summary>
    public bool IsWatched { get; init; }

    /// <summary>See <see cref="Outside.Locale"/>. A player's run reads it with <see cref="SystemLocale"/>.</summary>
    public string? Locale { get; init; }

    /// <summary>The gate of a server that runs elsewhere. When null, the session starts a server of its own.</summary>
    public ServerAddress? Server { get; init; }

    /// <summary>A PEM file with the certificate of <see cref="Server"/>; null for the system's trust store.</summary>
    public string? TrustFile { get; init; }

    /// <summary>
    /// The server's port for the activity page and the maintenance text. An own server takes a free one if it is busy.
    /// </summary>
    public int PagePort { get; init; } = ServerOptions.DefaultPagePort;

    /// <summary>The content server's address; null leaves the content update off.</summary>
    public string? ContentUrl { get; init; }

    /// <summary>A purchase becomes an order on the session's own server, whose push decides it.</summary>
    public bool PaysThroughServer { get; init; }

    /// <summary>Offers may open by themselves in the lobby.</summary>
    public bool ShowsOffers { get; init; } = true;

    /// <summary>Finishes the options of the session's own server; tests add their controls of it here.</summary>
    internal Func<ServerOptions, ServerOptions> OwnServer { get; init; } = static server => server;

    /// <summary>The outside of a world with these options and no host.</summary>
    public Outside ToOutside() => new()
    {
        DataFolder = DataFolder,
        Log = Log,
        Clock = Clock,
        Zone = Zone,
        Seed = Seed,
        IsWatched = IsWatched,
        Locale = Locale,
        Art = Assets.Art,
        Sounds = Assets.Sounds,
        Templates = Assets.Templates,
    };
}
