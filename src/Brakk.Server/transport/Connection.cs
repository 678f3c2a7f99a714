using System.Net;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Threading.Channels;
using Brakk.Wire;

namespace Brakk.Server;

/// <summary>
/// One client. Reading and answering run side by side: heartbeats are answered at once, while requests wait in an inbox, run in
/// order, and are finished even when the client has gone. A client that stays silent, does not log in, or does not read its
/// replies, is closed. One that queues more than the <see cref="QueueBudget"/> allows is closed at once and what it had queued is
/// dropped; one that gives way to a newcomer before it has logged in, which it does only while the server owes it nothing, is
/// closed at once too.
/// </summary>
internal sealed class Connection(Socket socket, Service service)
{
    private const int MaxPackageLength = 1 << 20, InboxLength = 1024;

    /// <summary>Replies that may wait for a client that does not read them: many times the longest that the routes give.</summary>
    public const long MaxUnsentBytes = 4 << 20;

    /// <summary>How long a client may take over the handshakes of TLS and of the protocol and its login, together.</summary>
    public static readonly TimeSpan LoginTime = TimeSpan.FromSeconds(5);

    private readonly Session session = new();
    private readonly Lock firstRead = new();
    private readonly Attention attention = new(service.ConnectionTime);
    private readonly TimeProvider time = service.ConnectionTime;
    private readonly long openedAt = service.ConnectionTime.GetTimestamp();
    private readonly Channel<(MessageFrame Frame, Package Package, int Cost)> inbox =
        Channel.CreateBounded<(MessageFrame Frame, Package Package, int Cost)>(InboxLength);
    private readonly TaskCompletionSource readingEnded = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource closed = new(TaskCreationOptions.RunContinuationsAsynchronously);

    // Cancelled once a stopping server has given the connection all the time it gets: what has not begun is dropped.
    private readonly CancellationTokenSource outOfTime = new();
    private volatile PackageStream? packages;
    private volatile QueueShare? queued;
    private volatile bool isClosing, owesKick, hasLoggedIn, hasGivenWay, isSecured, hasBegunReading;
    private volatile Phase phase;
    private long lastArrival = service.ConnectionTime.GetTimestamp();
    private volatile string? kickReason;

    private enum Phase
    {
        AwaitingHandshake,
        AwaitingAcknowledgement,
        Working,
    }

    public string? AccountId => session.AccountId;

    /// <summary>Whether an account has logged in on this connection, which the gate's never do.</summary>
    public bool HasLoggedIn => hasLoggedIn;

    /// <summary>Whether the handshake showed the key of the game that hosts the server.</summary>
    public bool IsHost => session.IsHost;

    /// <summary>Whether the connection holds a place among those that have finished their TLS handshake. The service sets it.</summary>
    public bool IsSecured
    {
        get => isSecured;
        set => isSecured = value;
    }

    /// <summary>Whether the server has written to the connection: its TLS flight, or any reply.</summary>
    public bool HasAnswered => attention.HasAnswered;

    /// <summary>Whether the server has read bytes from the connection and begun to deal with them.</summary>
    public bool HasRead => attention.HasRead;

    /// <summary>Whether the connection has begun to read from its socket, though it may not have been handed anything yet.</summary>
    public bool HasBegunReading => hasBegunReading;

    /// <summary>The client's end point, which tells one caller from another in what the operator is told; null once closed.</summary>
    public EndPoint? Peer
    {
        get
        {
            try
            {
                return socket.RemoteEndPoint;
            }
            catch (Exception problem) when (problem is SocketException or ObjectDisposedException)
            {
                return null;
            }
        }
    }

    /// <summary>
    /// Whether, by what the connection has done with what came, the server waits on the client now, and since when, by the
    /// connection time. Bytes that the system still holds for it are told by <see cref="HasOwedBytes"/>, which costs a system call.
    /// </summary>
    public bool IsAwaited(out long since) => attention.IsWaiting(out since);

    /// <summary>
    /// Whether bytes have come that the server owes a look, which its connection has not yet dealt with. Before the server has
    /// answered anything, that is once the whole first frame that the client announced has come, whether the server has read it
    /// or the system still holds it, until the server asks for more; short of that, the server would only wait for the rest. So a caller is judged by what it sent,
    /// however far behind the server is. The first read waits while this looks, so that no reader takes the bytes meanwhile.
    /// </summary>
    public bool HasOwedBytes()
    {
        lock (firstRead)
            return HasOwedBytesUnread();
    }

    private bool HasOwedBytesUnread()
    {
        try
        {
            int unread = socket.Available;
            if (HasAnswered)
                return unread > 0;
            Span<byte> start = stackalloc byte[FirstFrame.HeaderLength];
            long read = attention.BytesRead(start, out long readWhenAsked);
            if (read >= start.Length)
            {
                // A whole frame is owed a look until the server, having read it, asks for more: then it waits for the rest.
                int frame = service.FirstFrameLength(start);
                return read + unread >= frame && (unread > 0 || readWhenAsked < frame);
            }

            // Until the TLS handshake is over, bytes are taken only under this lock, so a peek here sees what no reader has taken.
            if (hasBegunReading && attention.IsSecured)
                return unread > 0;
            return read == 0 && unread >= start.Length && socket.Receive(start, SocketFlags.Peek) == start.Length
                && unread >= service.FirstFrameLength(start);
        }
        catch (Exception problem) when (problem is SocketException or ObjectDisposedException)
        {
            // Closed already: giving way costs nothing.
            return false;
        }
    }

    /// <summary>
    /// Whether the client missed its time: <see cref="LoginTime"/> to log in, or, once it has, more than two heartbeat intervals
    /// with no package, as a client allows the server.
    /// </summary>
    public bool IsOverdue
    {
        get
        {
            if (!hasLoggedIn)
                return time.GetElapsedTime(openedAt) > LoginTime;
            TimeSpan interval = TimeSpan.FromSeconds(service.HeartbeatSeconds);
            return interval > TimeSpan.Zero && time.GetElapsedTime(Interlocked.Read(ref lastArrival)) > interval * 2;
        }
    }

    private MessageCodec Codec => service.Handshake.Codec;

    public void Start() => _ = Task.Run(RunAsync);

    public void Push(string route, JsonObject body) => Send(Codec.Encode(MessageType.Push, 0, route, body));

    /// <summary>
    /// Closes the connection at once, dropping the requests that it has queued; the one under way is finished. For a client that
    /// has gone beyond a bound.
    /// </summary>
    public void CloseAtOnce()
    {
        queued?.Forfeit();
        GiveWay();
    }

    /// <summary>
    /// Closes the connection at once: for a newcomer, before it has logged in, or beyond a bound. What it queued is dropped, as it
    /// comes up, unless a login has been carried out meanwhile, so that callers closed so leave nothing waiting for the world. Having
    /// gone beyond no bound, it hands its queues back as any connection that ends.
    /// </summary>
    public void GiveWay()
    {
        hasGivenWay = true;
        isClosing = true;
        inbox.Writer.TryComplete();
        socket.Dispose();
    }

    /// <summary>
    /// Takes in nothing new and answers nothing more, but carries out what has already arrived, and returns only once that is
    /// stored, however long storing takes. The client is given <see cref="Service.FinishingTime"/> to leave, and then cut off.
    /// </summary>
    /// <param name="reason">What the kick tells the client; see <see cref="Kick"/>.</param>
    public async Task CloseAsync(bool kick, string? reason = null)
    {
        kickReason = reason;
        owesKick = kick;
        isClosing = true;
        try
        {
            socket.Shutdown(SocketShutdown.Receive);
        }
        catch (Exception problem) when (problem is SocketException or ObjectDisposedException)
        {
            // The socket is gone already; what came through it is still being carried out.
        }

#pragma warning disable RS0030 // A peer that takes no more bytes is given real time to do so, never more.
        if (await Task.WhenAny(closed.Task, Task.Delay(Service.FinishingTime)).ConfigureAwait(false) != closed.Task)
            socket.Dispose();
#pragma warning restore RS0030

        // Reading has ended with the socket, so this waits on work that has arrived, never on the peer.
        await closed.Task.ConfigureAwait(false);
    }

    /// <summary>
    /// Closes the connection as the server stops. What the host queued is all carried out, as in <see cref="CloseAsync"/>, since
    /// those are its player's saves; any other connection has <see cref="Service.FinishingTime"/> for what it queued, and then the
    /// rest is dropped unanswered, so that no program can hold up the quitting game: a request that still waits for the world's
    /// turn then is dropped too. Only a request whose work has begun is finished.
    /// </summary>
    public async Task StopAsync()
    {
        using ITimer? bound = IsHost ? null
            : time.CreateTimer(_ => outOfTime.Cancel(), null, Service.FinishingTime, Timeout.InfiniteTimeSpan);
        await CloseAsync(kick: false).ConfigureAwait(false);
    }

    private async Task RunAsync()
    {
        try
        {
            queued = service.Queues.Open(CloseAtOnce, () => IsHost);
            Stream plain = new ArrivalStream(socket, attention, firstRead, NoteArrival);
            plain = service.Hooks?.Carry(plain) ?? plain;
            lock (firstRead)
                hasBegunReading = true;
            Stream secured = await service.SecureAsync(plain);
            attention.Secured();
            if (!service.TakeSecuredPlace(this))
            {
                GiveWay();
                return;
            }

            var metered = new MeteredStream(secured, queued);
            using var stream = new PackageStream(metered, MaxPackageLength, MaxUnsentBytes, lendsBodies: true);
            packages = stream;
            await Task.WhenAll(Task.Run(AnswerAllAsync), ReadAllAsync(stream));
            if (owesKick)
                SendCharged(stream, queued, kickReason is { } reason ? Kick.Because(reason) : new Package(PackageType.Kick));
#pragma warning disable RS0030 // A peer that takes no more bytes is given real time to do so, never more.
            await Task.WhenAny(stream.FinishSendingAsync(), Task.Delay(Service.FinishingTime));
#pragma warning restore RS0030
        }
        catch (Exception problem) when (problem is IOException or AuthenticationException or ObjectDisposedException)
        {
            // The client left, or spoke no TLS, before the connection was set up.
        }
        catch (Exception problem)
        {
            service.Report($"The server lost the connection from {Peer} to a fault of its own: {problem}");
        }
        finally
        {
            socket.Dispose();
            queued?.Dispose();
            service.Forget(this);
            closed.SetResult();
        }
    }

    private void NoteArrival() => Interlocked.Exchange(ref lastArrival, time.GetTimestamp());

    private async Task ReadAllAsync(PackageStream stream)
    {
        try
        {
            await foreach (Package package in stream.ReadAllAsync())
                phase = await ReceiveAsync(package, Package.HeaderLength + package.Length);
        }
        catch (Exception problem) when (problem is WireFormatException or ChannelClosedException)
        {
            // Garbage ends this connection and nothing else.
        }
        finally
        {
            inbox.Writer.TryComplete();
            readingEnded.SetResult();
        }
    }

    /// <param name="package">Its body, when lent, is freed once the package is carried out or dropped.</param>
    /// <param name="cost">What the package was charged: given back once it is carried out.</param>
    private async ValueTask<Phase> ReceiveAsync(Package package, int cost)
    {
        if (package.Type != PackageType.Data)
        {
            // A heartbeat is answered, but owes the client no place: the wait on it goes on meanwhile.
            bool isStep = package.Type != PackageType.Heartbeat;
            queued?.Give(cost);
            if (isStep)
                attention.Owe();
            try
            {
                return Control(package);
            }
            finally
            {
                package.GiveBack();
                if (isStep)
                    attention.Settle();
            }
        }

        try
        {
            if (phase == Phase.Working
                && Codec.ReadFrame(package.Content) is { Type: MessageType.Request or MessageType.Notify } frame)
            {
                attention.Owe();
                try
                {
                    await inbox.Writer.WriteAsync((frame, package, cost));
                }
                catch
                {
                    attention.Settle();
                    throw;
                }

                return phase;
            }

            throw new WireFormatException($"A package of type {package.Type} is out of place.");
        }
        catch
        {
            package.GiveBack();
            throw;
        }
    }

    private Phase Control(Package package)
    {
        switch (phase, package.Type)
        {
            case (Phase.AwaitingHandshake, PackageType.Handshake) when JsonBody.Parse(package.Content.Span) is { } greeting
                && greeting["sys"] is JsonObject:
                session.IsHost = greeting["user"] is JsonObject user && service.IsHostKey(user["hostKey"]);
                Send(service.Handshake.Reply);
                return Phase.AwaitingAcknowledgement;
            case (Phase.AwaitingAcknowledgement, PackageType.HandshakeAck):
                return Phase.Working;
            case (not Phase.AwaitingHandshake, PackageType.Heartbeat):
                Send(new Package(PackageType.Heartbeat));
                return phase;
            default:
                throw new WireFormatException($"A package of type {package.Type} is out of place.");
        }
    }

    private async Task AnswerAllAsync()
    {
        try
        {
            await foreach ((MessageFrame frame, Package package, int cost) in inbox.Reader.ReadAllAsync())
            {
                if (queued is not { IsOverdrawn: false } share)
                {
                    package.GiveBack();
                    attention.Settle();
                    continue;
                }

                try
                {
                    if ((!hasGivenWay || hasLoggedIn) && !outOfTime.IsCancellationRequested)
                    {
                        IRequestFault? fault = service.Hooks?.Meet(frame.Route ?? "");
                        if (fault?.Holds is { } held && await Task.WhenAny(held, readingEnded.Task) != held)
                            return;
                        if (fault?.LosesRequest != true)
                            await AnswerAsync(frame, fault);
                    }
                }
                catch (OperationCanceledException)
                {
                    // Its turn at the world never came before the server stopped: dropped unanswered, so that the client knows
                    // that it was not stored.
                }
                finally
                {
                    package.GiveBack();
                    attention.Settle();
                }

                share.Give(cost);
            }
        }
        finally
        {
            // What was not carried out is dropped: nothing more can be written to the inbox once it is complete.
            inbox.Writer.TryComplete();
            while (inbox.Reader.TryRead(out var dropped))
                dropped.Package.GiveBack();
        }
    }

    private async Task AnswerAsync(MessageFrame frame, IRequestFault? fault)
    {
        string route = frame.Route ?? "";
        string? accountBefore = session.AccountId;
        JsonObject? body = BodyOf(route, frame);
        JsonObject reply = fault?.Reply() ?? await service.Router.AnswerAsync(session, route, body, outOfTime.Token);
        if (session.AccountId is { } account && account != accountBefore)
        {
            hasLoggedIn = true;
            await service.TakeOverAsync(account, this);
        }

        if (service.Hooks is { } hooks && service.Router.Knows(route))
            hooks.NoteHandled(route);
        if (frame.Type == MessageType.Request && fault?.LosesReply != true)
            Send(Codec.Encode(MessageType.Response, frame.Id, route, reply));
    }

    private JsonObject? BodyOf(string route, MessageFrame frame)
    {
        try
        {
            return Codec.DecodeBody(route, frame.Body);
        }
        catch (WireFormatException)
        {
            return null;
        }
    }

    private void Send(Package package)
    {
        if (isClosing || service.Hooks?.IsSilent == true || packages is not { } stream || queued is not { } share
            || SendCharged(stream, share, package))
            return;

        // Closing the socket also ends a write that waits for the client; what has arrived is still carried out.
        if (stream.HasFallenBehind)
            socket.Dispose();
    }

    /// <summary>Charges the package to the queues until it is written; see <see cref="PackageStream.Send"/>.</summary>
    private static bool SendCharged(PackageStream stream, QueueShare share, Package package)
    {
        int cost = Package.HeaderLength + package.Length;
        if (!share.TakeReply(cost))
            return false;
        if (stream.Send(package))
            return true;
        share.GiveReply(cost);
        return false;
    }
}
