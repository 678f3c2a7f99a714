using System.Security.Cryptography;

namespace Brakk.Server;

internal static class Ids
{
    /// <summary>Longer than any id that the server makes (24 letters), so that a longer text names nothing.</summary>
    public const int MaxLength = 64;

    /// <summary>
    /// Random rather than counted, so that an id the game remembers never comes again, not even from a new database.
    /// </summary>
    public static string New() => RandomNumberGenerator.GetHexString(24, lowercase: true);
}
