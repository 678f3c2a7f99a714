using System.Collections.Concurrent;
using System.Globalization;
using System.Security.Cryptography;

namespace Brakk.Game;

/// <summary>
/// Turns a counter into the wrapped text in which a record holds it, and back. Both directions are pure functions, so their
/// recent results are remembered for all games and threads of the process.
/// </summary>
public static class WrappedCounter
{
    private const int MostRemembered = 4096;

    private static readonly ConcurrentDictionary<long, string> Texts = new();
    private static readonly ConcurrentDictionary<string, long> Values = new();

    public static string Wrap(long value) => Recall(Texts, value, Encrypt);

    /// <summary>The counter in a wrapped text; <paramref name="unset"/> while there is no text.</summary>
    public static int Unwrap(string? text, int unset = 0) => (int)UnwrapLong(text, unset);

    public static long UnwrapLong(string? text, long unset = 0) => text is null ? unset : Recall(Values, text, Decrypt);

    private static string Encrypt(long value) =>
        DesCode.EncryptDES(value.ToString(CultureInfo.InvariantCulture), CipherSetting.ApplicationKey)
        ?? throw new CryptographicException("This system's cryptography library does not offer DES.");

    private static long Decrypt(string text) =>
        long.Parse(DesCode.DecryptDES(text, CipherSetting.ApplicationKey) ?? "", CultureInfo.InvariantCulture);

    private static TResult Recall<TKey, TResult>(ConcurrentDictionary<TKey, TResult> memo, TKey key, Func<TKey, TResult> compute)
        where TKey : notnull
    {
        if (memo.TryGetValue(key, out var result))
            return result;

        if (memo.Count >= MostRemembered)
            memo.Clear();

        return memo.GetOrAdd(key, compute);
    }
}
