/*
 * Turns the command line into the SessionOptions of a run. Read takes each option it knows out of
 * the CommandLine, so the caller can then call Finish to refuse what is left. Options that are
 * well formed alone but clash together are refused at the end.
 */
using Brakk.Server;

namespace Brakk.Desktop;

/// <summary>Reads the options of <c>./play</c>.</summary>
internal static class PlayOptions
{
    /// <exception cref="UsageException">An option is malformed, or does not go with another.</exception>
    public static SessionOptions Read(CommandLine line, string usualDataFolder)
    {
        // A relative data folder is resolved against the current directory here, once.
        var options = new SessionOptions
        {
            DataFolder = Path.GetFullPath(line.Option("--data") ?? usualDataFolder),
            IsWatched = true,
            Locale = SystemLocale.Read(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux()),
            Server = line.Option("--server") is { } server ? ServerAddress.Parse(server) : null,
            TrustFile = line.Option("--trust"),
            PagePort = line.Number("--page-port", ServerOptions.DefaultPagePort),
            ContentUrl = line.Option("--content-url") is { } url ? AsFolderUrl(url) : null,
            PaysThroughServer = line.Flag("--server-payments"),
        };
        // The first matching arm wins, so a bad port is reported before a clash. Port 0 passes,
        // 65536 does not.
        return options switch
        {
            { PagePort: < 0 or > ushort.MaxValue } => throw new UsageException("--page-port is no port"),
            { Server: null, TrustFile: not null } => throw new UsageException("--trust needs --server"),
            { Server: not null, PaysThroughServer: true } =>
                throw new UsageException("--server-payments does not go with --server"),
            _ => options,
        };
    }

    /// <summary>
    /// Ends the address in exactly one slash: a path "a" or "a//" becomes "a/".
    /// </summary>
    private static string AsFolderUrl(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out Uri? url) && url.Scheme is "http" or "https"
            ? text.TrimEnd('/') + "/"
            : throw new UsageException($"--content-url needs a web address, not '{text}'");
}
