namespace Brakk.Server;

/// <summary>
/// Whether the server waits on a connection, or owes it something: bytes that it has read and not yet dealt with, or a request
/// that it has not yet answered. Only time in which the server waits counts against a connection at a cap, so that a client that
/// waits for the server's answer, silent meanwhile, never gives way because the server is slow. Any thread.
/// </summary>
/// <param name="time">The connection time, by whose stamps the waits are told.</param>
internal sealed class Attention(TimeProvider time)
{
    private readonly Lock guard = new();
    private long waitingSince = time.GetTimestamp();
    private int unanswered;
    private bool isDigesting, isSecured, hasWrittenSinceWait;
    private readonly byte[] start = new byte[FirstFrame.HeaderLength];
    private long bytesRead, readWhenAsked;
    private volatile bool hasAnswered, hasRead;

    /// <summary>Whether the server has written anything to the connection: its TLS flight, or any reply.</summary>
    public bool HasAnswered => hasAnswered;

    /// <summary>Whether the TLS handshake is over, or there is none.</summary>
    public bool IsSecured
    {
        get
        {
            lock (guard)
                return isSecured;
        }
    }

    /// <summary>Whether the server has read bytes from the connection and begun to deal with them.</summary>
    public bool HasRead => hasRead;

    /// <summary>Whether the server waits on the connection now, and if so since when, by the connection time.</summary>
    public bool IsWaiting(out long since)
    {
        lock (guard)
        {
            since = waitingSince;
            return unanswered == 0 && !isDigesting;
        }
    }

    /// <summary>
    /// The server asks the socket for more. Until the connection is secured, a new wait starts when the server has written since
    /// the last one began, as after its TLS flight; afterwards only once all that is owed is answered. So a client does not make
    /// its wait look short by sending the odd byte, or heartbeats.
    /// </summary>
    public void Reading()
    {
        lock (guard)
        {
            if (hasWrittenSinceWait && !isSecured && unanswered == 0)
                waitingSince = time.GetTimestamp();
            hasWrittenSinceWait = false;
            isDigesting = false;
            readWhenAsked = bytesRead;
        }
    }

    /// <summary>Bytes have come from the socket, and the server deals with them until it asks for more.</summary>
    /// <param name="bytes">What came, of which the first few tell how long the client's first frame is.</param>
    public void Arrived(ReadOnlySpan<byte> bytes)
    {
        lock (guard)
        {
            isDigesting = true;
            if (bytesRead < start.Length)
                bytes[..Math.Min(bytes.Length, start.Length - (int)bytesRead)].CopyTo(start.AsSpan((int)bytesRead));
            bytesRead += bytes.Length;
        }

        hasRead = true;
    }

    /// <summary>How many bytes the server has read, and the start of them, up to the header of a first frame.</summary>
    /// <param name="header">Given the start of what was read.</param>
    /// <param name="whenAsked">How many it had read when it last asked for more.</param>
    public long BytesRead(Span<byte> header, out long whenAsked)
    {
        lock (guard)
        {
            start.CopyTo(header);
            whenAsked = readWhenAsked;
            return bytesRead;
        }
    }

    /// <summary>Bytes go to the socket.</summary>
    public void Wrote()
    {
        lock (guard)
            hasWrittenSinceWait = true;
        hasAnswered = true;
    }

    /// <summary>The TLS handshake is over, or there is none: the server now waits for the protocol's handshake.</summary>
    public void Secured()
    {
        lock (guard)
        {
            isSecured = true;
            if (unanswered == 0)
                waitingSince = time.GetTimestamp();
        }
    }

    /// <summary>Something has come that the server owes an answer: until <see cref="Settle"/>, it does not wait on the client.</summary>
    public void Owe()
    {
        lock (guard)
            unanswered++;
    }

    /// <summary>What was owed has been answered, or dropped; once nothing is owed, the server waits on the connection again.</summary>
    public void Settle()
    {
        lock (guard)
        {
            if (--unanswered == 0)
                waitingSince = time.GetTimestamp();
        }
    }
}
