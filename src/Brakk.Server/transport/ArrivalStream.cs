using System.Net.Sockets;

namespace Brakk.Server;

/// <summary>
/// A socket's stream that tells a connection's <see cref="Attention"/> of every read that it asks for, every read that brings
/// bytes and every write, before TLS or framing have made sense of them; and reports each arrival.
/// </summary>
internal sealed class ArrivalStream(Socket socket, Attention attention, Action arrived) : NetworkStream(socket)
{
    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
    {
        attention.Reading();
        return Noted(await base.ReadAsync(buffer, cancellationToken).ConfigureAwait(false));
    }

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override int Read(Span<byte> buffer)
    {
        attention.Reading();
        return Noted(base.Read(buffer));
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default)
    {
        attention.Wrote();
        return base.WriteAsync(buffer, cancellationToken);
    }

    public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        WriteAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        attention.Wrote();
        base.Write(buffer);
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    private int Noted(int read)
    {
        if (read > 0)
        {
            attention.Arrived();
            arrived();
        }

        return read;
    }
}
