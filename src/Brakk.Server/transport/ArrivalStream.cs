using System.Net.Sockets;

namespace Brakk.Server;

/// <summary>A socket's stream that reports every read that brings bytes, before TLS or framing have made sense of them.</summary>
internal sealed class ArrivalStream(Socket socket, Action arrived) : NetworkStream(socket)
{
    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
        Noted(await base.ReadAsync(buffer, cancellationToken).ConfigureAwait(false));

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override int Read(Span<byte> buffer) => Noted(base.Read(buffer));

    public override int Read(byte[] buffer, int offset, int count) => Noted(base.Read(buffer, offset, count));

    private int Noted(int read)
    {
        if (read > 0)
            arrived();
        return read;
    }
}
