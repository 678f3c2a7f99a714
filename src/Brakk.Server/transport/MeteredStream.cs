using Brakk.Wire;

namespace Brakk.Server;

/// <summary>
/// Charges every byte read to a connection's <see cref="QueueShare"/>, and ends the reading once that is overdrawn. What is
/// written, which was charged when it was sent, is given back as it leaves.
/// </summary>
internal sealed class MeteredStream(Stream inner, QueueShare share) : WrappedStream(inner)
{
    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
        Charged(await Inner.ReadAsync(buffer, cancellationToken).ConfigureAwait(false));

    public override int Read(byte[] buffer, int offset, int count) => Charged(Inner.Read(buffer, offset, count));

    public override async ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default)
    {
        await Inner.WriteAsync(buffer, cancellationToken).ConfigureAwait(false);
        share.GiveReply(buffer.Length);
    }

    public override void Write(byte[] buffer, int offset, int count)
    {
        Inner.Write(buffer, offset, count);
        share.GiveReply(count);
    }

    /// <exception cref="IOException">The connection holds more than it may.</exception>
    private int Charged(int count) =>
        count == 0 || share.Take(count) ? count : throw new IOException("The connection has queued more than it may.");
}
