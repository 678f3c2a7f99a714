using System.Net;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Threading.Channels;
using Brakk.Wire;

namespace Brakk.Server;

/// <summary>
/// One client. Reading and answering run side by side: heartbeats are answered at once, while requests wait in an inbox, run in
/// order, and are finished even when the client has gone. A client that stays silent, or does not read its replies, is closed.
/// </summary>
internal sealed class Connection(Socket socket, Service service)
{
    private const int MaxPackageLength = 1 << 20, InboxLength = 1024;

    /// <summary>Replies that may wait for a client that does not read them: many times the longest that the routes give.</summary>
    public const long MaxUnsentBytes = 4 << 20;

    /// <summary>How long a client may take over the handshakes of TLS and of the protocol, together.</summary>
    private static readonly TimeSpan HandshakeTime = TimeSpan.FromSeconds(10);

    private readonly Session session = new();
    private readonly TimeProvider time = service.ConnectionTime;
    private readonly long openedAt = service.ConnectionTime.GetTimestamp();
    private readonly Channel<MessageFrame> inbox = Channel.CreateBounded<MessageFrame>(InboxLength);
    private readonly TaskCompletionSource readingEnded = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource closed = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private volatile PackageStream? packages;
    private volatile bool isClosing, owesKick;
    private volatile Phase phase;
    private long lastArrival;
    private volatile string? kickReason;

    private enum Phase
    {
        AwaitingHandshake,
        AwaitingAcknowledgement,
        Working,
    }

    public string? AccountId => session.AccountId;

    /// <summary>The peer's address, by which connections are counted.</summary>
    public IPAddress? Address { get; } = (socket.RemoteEndPoint as IPEndPoint)?.Address;

    /// <summary>
    /// Whether the client missed its time: that of the handshakes, or, once they are done, more than two heartbeat intervals with
    /// no package, as a client allows the server.
    /// </summary>
    public bool IsOverdue
    {
        get
        {
            if (phase != Phase.Working)
                return time.GetElapsedTime(openedAt) > HandshakeTime;
            TimeSpan interval = TimeSpan.FromSeconds(service.HeartbeatSeconds);
            return interval > TimeSpan.Zero && time.GetElapsedTime(Interlocked.Read(ref lastArrival)) > interval * 2;
        }
    }

    private MessageCodec Codec => service.Handshake.Codec;

    public void Start() => _ = Task.Run(RunAsync);

    public void Push(string route, JsonObject body) => Send(Codec.Encode(MessageType.Push, 0, route, body));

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

    private async Task RunAsync()
    {
        try
        {
            using var stream = new PackageStream(
                await service.SecureAsync(new NetworkStream(socket)), MaxPackageLength, MaxUnsentBytes);
            packages = stream;
            await Task.WhenAll(Task.Run(AnswerAllAsync), ReadAllAsync(stream));
            if (owesKick)
                stream.Send(kickReason is { } reason ? Kick.Because(reason) : new Package(PackageType.Kick));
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
            service.Report($"The server lost a connection to a fault of its own: {problem}");
        }
        finally
        {
            socket.Dispose();
            service.Forget(this);
            closed.SetResult();
        }
    }

    private async Task ReadAllAsync(PackageStream stream)
    {
        try
        {
            await foreach (Package package in stream.ReadAllAsync())
            {
                Interlocked.Exchange(ref lastArrival, time.GetTimestamp());
                phase = await ReceiveAsync(package);
            }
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

    private async ValueTask<Phase> ReceiveAsync(Package package)
    {
        switch (phase, package.Type)
        {
            case (Phase.AwaitingHandshake, PackageType.Handshake) when JsonBody.Parse(package.Body)["sys"] is JsonObject:
                Send(service.Handshake.Reply);
                return Phase.AwaitingAcknowledgement;
            case (Phase.AwaitingAcknowledgement, PackageType.HandshakeAck):
                return Phase.Working;
            case (not Phase.AwaitingHandshake, PackageType.Heartbeat):
                Send(new Package(PackageType.Heartbeat));
                return phase;
            case (Phase.Working, PackageType.Data)
                when Codec.ReadFrame(package.Body) is { Type: MessageType.Request or MessageType.Notify } frame:
                await inbox.Writer.WriteAsync(frame);
                return phase;
            default:
                throw new WireFormatException($"A package of type {package.Type} is out of place.");
        }
    }

    private async Task AnswerAllAsync()
    {
        try
        {
            await foreach (MessageFrame frame in inbox.Reader.ReadAllAsync())
            {
                RouteFault? fault = service.Faults.Meet(frame.Route ?? "");
                if (fault?.Kind == FaultKind.Stall && await Task.WhenAny(fault.Lifted, readingEnded.Task) != fault.Lifted)
                    return;
                if (fault?.Kind != FaultKind.LoseRequest)
                    await AnswerAsync(frame, fault);
            }
        }
        finally
        {
            inbox.Writer.TryComplete();
        }
    }

    private async Task AnswerAsync(MessageFrame frame, RouteFault? fault)
    {
        string route = frame.Route ?? "";
        string? accountBefore = session.AccountId;
        JsonObject? body = BodyOf(route, frame);
        JsonObject reply = fault?.Reply() ?? service.Router.Answer(session, route, body);
        if (session.AccountId is { } account && account != accountBefore)
            await service.TakeOverAsync(account, this);

        service.Faults.NoteHandled(route);
        if (frame.Type == MessageType.Request && fault?.Kind != FaultKind.LoseReply)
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
        if (isClosing || service.Faults.IsSilent || packages is not { } stream || stream.Send(package))
            return;

        // Closing the socket also ends a write that waits for the client; what has arrived is still carried out.
        if (stream.HasFallenBehind)
            socket.Dispose();
    }
}
