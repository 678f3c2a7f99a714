using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json.Nodes;
using Brakk.Wire;

namespace Brakk.Game;

/// <summary>
/// One connection to the game server, never reopened. Any thread may use it. Callbacks, push handlers and state events run on
/// transport threads and outside the client's lock, so they hand whatever touches the game to <see cref="Loom"/>.
/// </summary>
/// <param name="trustedCertificate">What the server's certificate must chain to; null for the system's trust store.</param>
/// <param name="time">Drives the heartbeat and the limits of connecting and of the last writes; real time unless given.</param>
public sealed partial class ProtocolClient(
    TransportKind kind, X509Certificate2? trustedCertificate = null, TimeProvider? time = null)
{
    private const string ProtocolVersion = "0.3.0";
    private const string ClientType = "brakk";

    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(8);
    // A server that is alive reads the last writes and closes its side far sooner, however busy its machine.
    private static readonly TimeSpan DrainLimit = TimeSpan.FromSeconds(20);

#pragma warning disable RS0030 // A connection lives in real time; tests hand in their own.
    private readonly TimeProvider clock = time ?? TimeProvider.System;
#pragma warning restore RS0030
    private readonly Lock guard = new();
    private volatile Phase phase;
    private Transport? transport;
    private Task reading = Task.CompletedTask;
    private Heartbeat? heartbeat;
    private Action<JsonObject>? onHandshake;
    private IDisposable? handshakeWork;

    public event Action<ConnectionState>? ConnectionStateChanged;

    /// <summary>Why the server kicked this client, once it has (<see cref="Kick"/>); null before, or for no reason given.</summary>
    public string? KickReason { get; private set; }

    private enum Phase
    {
        Unconnected,
        Start,
        Handshaking,
        Working,
        Closed,
    }

    /// <summary>Reports Connecting, and later Connected (then calls <paramref name="onConnected"/>), Error or Timeout.</summary>
    public void Connect(string host, int port, Action? onConnected)
    {
        Report(ConnectionState.Connecting);
        var work = Background.Begin();
        var deadline = new CancellationTokenSource(ConnectTimeout, clock);
        Task.Run(async () =>
        {
            using (work)
            using (deadline)
            {
                var outcome = await OpenAsync(host, port, deadline.Token);
                if (outcome != ConnectionState.Closed)
                    Report(outcome);
                if (outcome == ConnectionState.Connected)
                    Guard.Run(onConnected);
            }
        });
    }

    /// <summary>Starts reading and greets the server; the callback gets the "user" object of an accepted reply.</summary>
    public void Handshake(JsonObject? user, Action<JsonObject>? onHandshake)
    {
        var greeting = new JsonObject
        {
            ["sys"] = new JsonObject { ["version"] = ProtocolVersion, ["type"] = ClientType },
            ["user"] = user?.DeepClone() ?? new JsonObject(),
        };
        lock (guard)
        {
            if (phase != Phase.Start || transport is not { } opened)
                return;

            phase = Phase.Handshaking;
            this.onHandshake = onHandshake;
            handshakeWork = Background.Begin();
            reading = Task.Run(() => RunAsync(opened, new Package(PackageType.Handshake, JsonBody.ToBytes(greeting))));
        }
    }

    /// <summary>
    /// Closes the client; no callback runs afterwards. While something sent is still unconfirmed, this blocks until the server
    /// has taken it all and closed its side, so that quitting cannot cut off the last save. Only a dead connection makes it
    /// give up, after twenty seconds, which it logs.
    /// </summary>
    public void Disconnect() => Close(drain: true);

    /// <summary>Closes the client at once; what has not been written yet is lost.</summary>
    public void Abort() => Close(drain: false);

    private void Report(ConnectionState state) => Guard.Run(ConnectionStateChanged, state);

    /// <returns>Closed when the client was disconnected in the meantime.</returns>
    private async Task<ConnectionState> OpenAsync(string host, int port, CancellationToken deadline)
    {
        Transport transport;
        try
        {
            transport = await Transport.ConnectAsync(host, port, kind, deadline);
        }
        catch (Exception) when (phase == Phase.Closed)
        {
            return ConnectionState.Closed;
        }
        catch (Exception error)
        {
            Log.Info($"No connection to {host}:{port}: {error.Message}");
            return deadline.IsCancellationRequested ? ConnectionState.Timeout : ConnectionState.Error;
        }

        lock (guard)
        {
            if (phase == Phase.Unconnected)
            {
                this.transport = transport;
                phase = Phase.Start;
                return ConnectionState.Connected;
            }
        }

        transport.Dispose();
        return ConnectionState.Closed;
    }

    private async Task RunAsync(Transport transport, Package greeting)
    {
        try
        {
            await transport.AuthenticateAsync(trustedCertificate);
            transport.Packages.Send(greeting);
            await foreach (var package in transport.Packages.ReadAllAsync())
            {
                // What has arrived counts as work under way until its effect is handed on, such as a kick's closing.
                using (Background.Hold())
                    Receive(package);
            }
        }
        catch (Exception) when (phase == Phase.Closed)
        {
            // Closing the client cut the TLS handshake short.
        }
        catch (Exception error) when (error is AuthenticationException or IOException)
        {
            Log.Error("Authentication failed - closing the connection.");
        }
        catch (Exception error)
        {
            Log.Error($"Closing the connection: {error.Message}");
        }
        finally
        {
            // So is the end of reading, until the closing has been reported.
            using (Background.Hold())
                Abort();
        }
    }

    private void Receive(Package package)
    {
        switch (package.Type, phase)
        {
            case (PackageType.Handshake, Phase.Handshaking):
                AcceptHandshake(JsonBody.Parse(package.Body));
                break;
            case (PackageType.Heartbeat, Phase.Working):
                heartbeat?.NoteArrival();
                break;
            case (PackageType.Data, Phase.Working):
                heartbeat?.NoteArrival();
                ReceiveMessage(package.Body);
                break;
            case (PackageType.Kick, _):
                KickReason = Kick.ReasonOf(package);
                Abort();
                break;
        }
    }

    private void AcceptHandshake(JsonObject reply)
    {
        if (!reply.IsSuccess() || reply["sys"] is not JsonObject sys)
            throw new WireFormatException($"The handshake was refused: {reply.ToText()}");

        var terms = new HandshakeTerms(sys);
        IDisposable? work;
        lock (guard)
        {
            if (phase != Phase.Handshaking)
                return;

            codec = terms.ClientCodec;
            if (terms.Heartbeat > TimeSpan.Zero)
                heartbeat = new Heartbeat(terms.Heartbeat, clock, () => Send(PackageType.Heartbeat), Abort);
            Send(PackageType.HandshakeAck);
            phase = Phase.Working;
            (work, handshakeWork) = (handshakeWork, null);
        }

        using (work)
            Guard.Run(onHandshake, reply["user"] as JsonObject ?? []);
    }

    private void Send(PackageType type) => transport?.Packages.Send(new Package(type));

    private void Close(bool drain)
    {
        List<IDisposable?> unfinishedWork;
        lock (guard)
        {
            if (phase == Phase.Closed)
                return;

            phase = Phase.Closed;
            drain &= pending.Count > 0 || lastSentWasNotify;
            unfinishedWork = [handshakeWork, .. pending.Values.Select(request => request.Work)];
            pending.Clear();
            pushHandlers.Clear();
        }

        heartbeat?.Dispose();
        if (transport is not null)
        {
            if (drain && !Drain(transport))
                Log.Warning($"The server took no more of the last messages for {DrainLimit.TotalSeconds} s, so they were dropped.");
            transport.Dispose();
            Report(ConnectionState.Closed);
        }

        unfinishedWork.ForEach(work => work?.Dispose());
    }

    /// <returns>False when the limit came first.</returns>
    private bool Drain(Transport transport)
    {
        // Writing is not enough: closing a socket while replies still arrive resets it, which can discard what is under way.
        // So this waits until the server, which closes once it has read everything and answered, has closed.
        Task drained = Task.WhenAll(Task.Run(transport.FinishSendingAsync), reading);
        using var stop = new CancellationTokenSource();
        Task limit = Task.Delay(DrainLimit, clock, stop.Token);
#pragma warning disable RS0030 // The quit goes on only once the last save is out; the limit bounds the wait.
        bool isDrained = Task.WhenAny(drained, limit).GetAwaiter().GetResult() == drained;
#pragma warning restore RS0030
        stop.Cancel();
        return isDrained;
    }
}
