using System.Net.Sockets;

namespace Brakk.Server;

/// <summary>
/// A socket's stream that tells a connection's <see cref="Attention"/> of every read that it asks for, every read that brings
/// bytes and every write, before TLS or framing have made sense of them; and reports each arrival. Until the connection is
/// secured, it takes bytes from the system only under <paramref name="taking"/>, so that whoever holds that lock sees all that
/// has come, read or not. The server reads only asynchronously.
/// </summary>
internal sealed class ArrivalStream(Socket socket, Attention attention, Lock taking, Action arrived) : NetworkStream(socket)
{
    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
    {
        attention.Reading();
        if (buffer.IsEmpty || attention.IsSecured)
        {
            int read = await base.ReadAsync(buffer, cancellationToken).ConfigureAwait(false);
            return Noted(buffer.Span, read);
        }

        while (true)
        {
            // Waits until bytes come, taking none of them.
            await base.ReadAsync(Memory<byte>.Empty, cancellationToken).ConfigureAwait(false);
            lock (taking)
            {
                int ready = Socket.Available;
                if (ready > 0)
                    return Noted(buffer.Span, Socket.Receive(buffer.Span[..Math.Min(ready, buffer.Length)]));
                if (Socket.Poll(0, SelectMode.SelectRead))
                    return 0;
            }
        }
    }

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override int Read(Span<byte> buffer)
    {
        attention.Reading();
        return Noted(buffer, base.Read(buffer));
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

    private int Noted(ReadOnlySpan<byte> buffer, int read)
    {
        if (read > 0)
        {
            attention.Arrived(buffer[..read]);
            arrived();
        }

        return read;
    }
}
