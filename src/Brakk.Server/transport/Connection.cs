using System.Net.Sockets;
using System.Security.Authentication;
using System.Threading.Channels;
using Brakk.Wire;

namespace Brakk.Server;

/// <summary>
/// One client. Reading and answering run side by side: heartbeats are answered at once, while requests wait in an inbox, run in
/// order, and are finished even when the client has gone.
/// </summary>
internal sealed class Connection(Socket socket, Service service)
{
    private const int MaxPackageLength = 1 << 20, InboxLength = 1024;

    private readonly Session session = new();
    private readonly Channel<MessageFrame> inbox = Channel.CreateBounded<MessageFrame>(InboxLength);
    private readonly TaskCompletionSource readingEnded = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource closed = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private volatile PackageStream? packages;
    private volatile bool isClosing, owesKick;

    private enum Phase
    {
        AwaitingHandshake,
        AwaitingAcknowledgement,
        Working,
    }

    public string? AccountId => session.AccountId;

    private MessageCodec Codec => service.Handshake.Codec;

    public void Start() => _ = Task.Run(RunAsync);

    public void Push(string route, JsonObject body) => Send(Codec.Encode(MessageType.Push, 0, route, body));

    /// <summary>Takes in nothing new and answers nothing more, but carries out what has already arrived.</summary>
    public async Task CloseAsync(bool kick)
    {
        owesKick = kick;
        isClosing = true;
        try
        {
            socket.Shutdown(SocketShutdown.Receive);
            await closed.Task.WaitAsync(Service.FinishingTime).ConfigureAwait(false);
        }
        catch (Exception problem) when (problem is SocketException or ObjectDisposedException)
        {
#pragma warning disable RS0030 // A peer that takes no more bytes is given real time to do so, never more.
            await Task.WhenAny(closed.Task, Task.Delay(Service.FinishingTime)).ConfigureAwait(false);
#pragma warning restore RS0030
        }
        catch (TimeoutException)
        {
            socket.Dispose();
        }
    }

    private async Task RunAsync()
    {
        try
        {
            using var stream = new PackageStream(await service.SecureAsync(new NetworkStream(socket)), MaxPackageLength);
            packages = stream;
            await Task.WhenAll(Task.Run(AnswerAllAsync), ReadAllAsync(stream));
            if (owesKick)
                stream.Send(new Package(PackageType.Kick));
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
            Phase phase = Phase.AwaitingHandshake;
            await foreach (Package package in stream.ReadAllAsync())
                phase = await ReceiveAsync(package, phase);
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

    private async ValueTask<Phase> ReceiveAsync(Package package, Phase phase)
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
        if (!isClosing && !service.Faults.IsSilent)
            packages?.Send(package);
    }
}
