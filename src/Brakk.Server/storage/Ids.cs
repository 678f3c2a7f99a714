using System.Security.Cryptography;

namespace Brakk.Server;

internal static class Ids
{
    /// <summary>
    /// Random rather than counted, so that an id the game remembers never comes again, not even from a new database.
    /// </summary>
    public static string New() => RandomNumberGenerator.GetHexString(24, lowercase: true);
}
