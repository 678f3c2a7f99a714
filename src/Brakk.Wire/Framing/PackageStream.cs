using System.Runtime.CompilerServices;
using System.Threading.Channels;

namespace Brakk.Wire;

/// <summary>
/// Packages over a connected stream, which it owns. One caller reads; any thread may send, and packages are written whole
/// and in the order they were sent.
/// </summary>
public sealed class PackageStream : IDisposable
{
    private const int ReadBufferLength = 16 * 1024;

    private readonly Stream stream;
    private readonly PackageReader reader;
    private readonly Channel<byte[]> outbox = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });
    private readonly long maxUnsentBytes;
    private readonly Task writing;
    private long unsentBytes;
    private volatile bool hasFallenBehind;

    /// <param name="stream">The connected stream.</param>
    /// <param name="maxBodyLength">A package that announces a longer body ends the reading.</param>
    /// <param name="maxUnsentBytes">
    /// Once more than this waits to be written, because the peer does not read, sending ends: see <see cref="HasFallenBehind"/>.
    /// </param>
    /// <param name="lendsBodies">Whether long bodies come lent: see <see cref="PackageReader"/>.</param>
    public PackageStream(
        Stream stream, int maxBodyLength = Package.MaxBodyLength, long maxUnsentBytes = long.MaxValue, bool lendsBodies = false)
    {
        this.stream = stream;
        this.maxUnsentBytes = maxUnsentBytes;
        reader = new PackageReader(maxBodyLength, lendsBodies);
        writing = WriteOutboxAsync();
    }

    /// <summary>The peer left more unread than the limit allows, so nothing more is sent.</summary>
    public bool HasFallenBehind => hasFallenBehind;

    /// <summary>Queues the package and returns at once; false when sending has finished or failed, or the peer fell behind.</summary>
    public bool Send(Package package)
    {
        byte[] bytes = package.ToBytes();

        // A package of any length may follow one that is under the limit, so no single reply is ever too long to send.
        if (Interlocked.Read(ref unsentBytes) > maxUnsentBytes)
        {
            hasFallenBehind = true;
            outbox.Writer.TryComplete();
            return false;
        }

        Interlocked.Add(ref unsentBytes, bytes.Length);
        return outbox.Writer.TryWrite(bytes);
    }

    /// <summary>
    /// The packages as they arrive. The sequence ends when the stream ends, breaks or is disposed; a body that has not come whole
    /// is then freed, and so are those that had come whole and were not handed on, when the caller stops early.
    /// </summary>
    /// <exception cref="WireFormatException">A header announces more than the limit given at creation.</exception>
    public async IAsyncEnumerable<Package> ReadAllAsync([EnumeratorCancellation] CancellationToken cancellation = default)
    {
        var buffer = new byte[ReadBufferLength];
        List<Package> read = [];
        int handedOn = 0;
        try
        {
            while (await ReadSomeAsync(buffer, cancellation).ConfigureAwait(false) is > 0 and var count)
            {
                (read, handedOn) = (reader.Feed(buffer.AsSpan(0, count)), 0);
                while (handedOn < read.Count)
                    yield return read[handedOn++];
            }
        }
        finally
        {
            read[handedOn..].ForEach(package => package.GiveBack());
            reader.Dispose();
        }
    }

    /// <summary>Accepts no more packages. Completes, never with an error, once those queued are written or cannot be.</summary>
    public Task FinishSendingAsync()
    {
        outbox.Writer.TryComplete();
        return writing;
    }

    /// <summary>Closes the stream at once; packages still queued are lost.</summary>
    public void Dispose()
    {
        outbox.Writer.TryComplete();
        stream.Dispose();
    }

    private static bool IsBrokenStream(Exception error) =>
        error is IOException or ObjectDisposedException or OperationCanceledException;

    private async ValueTask<int> ReadSomeAsync(byte[] buffer, CancellationToken cancellation)
    {
        try
        {
            return await stream.ReadAsync(buffer, cancellation).ConfigureAwait(false);
        }
        catch (Exception error) when (IsBrokenStream(error))
        {
            return 0;
        }
    }

    private async Task WriteOutboxAsync()
    {
        try
        {
            await foreach (var bytes in outbox.Reader.ReadAllAsync().ConfigureAwait(false))
            {
                await stream.WriteAsync(bytes).ConfigureAwait(false);
                Interlocked.Add(ref unsentBytes, -bytes.Length);
            }
        }
        catch (Exception error) when (IsBrokenStream(error))
        {
            // The stream stays open for the reader: what the peer sent before it left must still be handled.
            outbox.Writer.TryComplete();
        }
    }
}
