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

    private static readonly Memo<long, string> Texts = new(Encrypt);
    private static readonly Memo<string, long> Values = new(Decrypt);

    public static string Wrap(long value) => Texts.Recall(value);

    /// <summary>The counter in a wrapped text; <paramref name="unset"/> while there is no text.</summary>
    public static int Unwrap(string? text, int unset = 0) => (int)UnwrapLong(text, unset);

    public static long UnwrapLong(string? text, long unset = 0) => text is null ? unset : Values.Recall(text);

    private static string Encrypt(long value) =>
        DesCode.EncryptDES(value.ToString(CultureInfo.InvariantCulture), CipherSetting.ApplicationKey)
        ?? throw new CryptographicException("This system's cryptography library does not offer DES.");

    private static long Decrypt(string text) =>
        long.Parse(DesCode.DecryptDES(text, CipherSetting.ApplicationKey) ?? "", CultureInfo.InvariantCulture);

    /// <summary>
    /// About the last <see cref="MostRemembered"/> results. Every game of the process saves through it, so a miss takes no lock
    /// that all of them share: counting a concurrent dictionary's entries would take all of its locks.
    /// </summary>
    private sealed class Memo<TKey, TResult>(Func<TKey, TResult> compute)
        where TKey : notnull
    {
        private ConcurrentDictionary<TKey, TResult> recent = new();
        private int added;

        public TResult Recall(TKey key)
        {
            ConcurrentDictionary<TKey, TResult> current = Volatile.Read(ref recent);
            if (current.TryGetValue(key, out TResult? result))
                return result;

            result = compute(key);
            if (current.TryAdd(key, result) && Interlocked.Increment(ref added) % MostRemembered == 0)
                Volatile.Write(ref recent, new ConcurrentDictionary<TKey, TResult>());
            return result;
        }
    }
}
