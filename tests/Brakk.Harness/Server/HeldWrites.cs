using Brakk.Wire;

namespace Brakk.Harness;

/// <summary>
/// A stream whose writes wait while a hold is in force, as on a machine too busy to answer; reads go straight through. Either
/// side of a connection can be slowed so: the server's TLS flight, or a client's reply to it.
/// </summary>
/// <param name="inner">The stream that is slowed.</param>
/// <param name="hold">Asked before each write: what it waits for, or null to go on at once.</param>
public sealed class HeldWrites(Stream inner, Func<Task?> hold) : WrappedStream(inner)
{
    public override async ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default)
    {
        if (hold() is { } held)
            await held.ConfigureAwait(false);
        await Inner.WriteAsync(buffer, cancellationToken).ConfigureAwait(false);
    }

    public override void Write(byte[] buffer, int offset, int count)
    {
#pragma warning disable RS0030 // A blocking writer is held as the test says, on its own thread.
        hold()?.Wait();
#pragma warning restore RS0030
        Inner.Write(buffer, offset, count);
    }
}
