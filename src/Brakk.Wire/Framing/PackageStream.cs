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
    private readonly Task writing;

    public PackageStream(Stream stream, int maxBodyLength = Package.MaxBodyLength)
    {
        this.stream = stream;
        reader = new PackageReader(maxBodyLength);
        writing = WriteOutboxAsync();
    }

    /// <summary>Queues the package and returns at once; false when sending has finished or failed.</summary>
    public bool Send(Package package) => outbox.Writer.TryWrite(package.ToBytes());

    /// <summary>The packages as they arrive. The sequence ends when the stream ends, breaks or is disposed.</summary>
    /// <exception cref="WireFormatException">A header announces more than the limit given at creation.</exception>
    public async IAsyncEnumerable<Package> ReadAllAsync([EnumeratorCancellation] CancellationToken cancellation = default)
    {
        var buffer = new byte[ReadBufferLength];
        while (await ReadSomeAsync(buffer, cancellation).ConfigureAwait(false) is > 0 and var count)
        {
            foreach (var package in reader.Feed(buffer.AsSpan(0, count)))
                yield return package;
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
                await stream.WriteAsync(bytes).ConfigureAwait(false);
        }
        catch (Exception error) when (IsBrokenStream(error))
        {
            // The stream stays open for the reader: what the peer sent before it left must still be handled.
            outbox.Writer.TryComplete();
        }
    }
}
