/*
 * Splits HOST:PORT text into a server address, refusing malformed text with an exception that
 * quotes it.
 */
using System.Globalization;

namespace Brakk.Desktop;

/// <summary>
/// Parse wants exactly one colon, so an IPv6 literal is refused, and a port from 1 to 65535; the
/// constructor checks nothing.
/// </summary>
public sealed record ServerAddress(string Host, int Port)
{
    /// <exception cref="UsageException">The text is not of the form HOST:PORT.</exception>
    public static ServerAddress Parse(string text) =>
        text.Split(':') is [var host, var number] && Uri.CheckHostName(host) != UriHostNameType.Unknown
        && ushort.TryParse(number, CultureInfo.InvariantCulture, out ushort port) && port > 0
            ? new ServerAddress(host, port)
            : throw new UsageException($"a server is named as HOST:PORT, not '{text}'");
}
