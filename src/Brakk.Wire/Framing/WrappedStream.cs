/*
 * Forwards reads, writes and flushes to the inner stream it is given. The array-based async
 * overloads go through the memory-based ones, so a wrapper that overrides the latter changes both
 * async forms. The synchronous Read and Write go straight to the inner stream and need overrides
 * of their own. Members that depend on a position or a length throw NotSupportedException.
 */
namespace Brakk.Wire;

/// <summary>
/// A stream over another that passes on all that it is asked and closes the other with itself; it cannot seek. A wrapper
/// overrides only what it does differently.
/// </summary>
public abstract class WrappedStream(Stream inner) : Stream
{
    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => true;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    protected Stream Inner => inner;

    public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
        inner.ReadAsync(buffer, cancellationToken);

    /// <summary>
    /// Offset 4 and count 10 become a slice over bytes 4 to 13, passed to the virtual overload.
    /// </summary>
    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override int Read(byte[] buffer, int offset, int count) => inner.Read(buffer, offset, count);

    public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default) =>
        inner.WriteAsync(buffer, cancellationToken);

    public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        WriteAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override void Write(byte[] buffer, int offset, int count) => inner.Write(buffer, offset, count);

    public override void Flush() => inner.Flush();

    public override Task FlushAsync(CancellationToken cancellationToken) => inner.FlushAsync(cancellationToken);

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        // The wrapper owns the inner stream, but touches it only on an explicit Dispose, since a
        // finalizer must not use other managed objects.
        if (disposing)
            inner.Dispose();
        base.Dispose(disposing);
    }
}
