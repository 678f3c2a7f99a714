using System.Text.Json.Nodes;
using Brakk.Wire;

namespace Brakk.Game;

/// <summary>
/// Owns the game's one connection: it asks the gate for a connector, enters the connector, hands over to the login chain, and
/// one second after any failure starts all over again. Requests that need a login wait for one here.
/// </summary>
public sealed class NetworkClient : MonoSingletonBase<NetworkClient>, IDisposable
{
    /// <summary>Where the key-value store keeps the uid.</summary>
    public const string UidKey = "uid";

    private const float RetryDelay = 1;

    private static readonly PerRun<NetworkClient?> ClosedWithTheRun = new();

    // Guards itself and the two fields after it. Requests wait in the order made.
    private readonly Queue<HeldRequest> held = [];
    private ProtocolClient? loggedInOn;
    private bool isOutdated;

    // Makes "replace the client and name its hop" one step, which quitting cannot fall into the middle of.
    private readonly Lock hopLock = new();
    private volatile ProtocolClient? current;
    private volatile ClientState currentHop;
    private volatile ConnectionState lastReported = ConnectionState.Connecting;
    private Action? connectCallBackAction;
    private string gateHost = "";
    private int gatePort;
    private string robotUid = "";
    private string? _uid;
    private bool isLoggedIn;

    public enum ClientState
    {
        GateConnectting = 0,
        ConnectorConnectting = 1,
        Close = 2,
    }

    /// <summary>The connection of the moment: read it afresh for every request. Null before the first attempt.</summary>
    public ProtocolClient? protocolClient => current;

    public ClientState clientState => currentHop;

    public ConnectionState clientNetWorkState => lastReported;

    /// <summary>From a finished login until the connection drops: only then does the server keep what it is sent.</summary>
    public bool isConnect => isLoggedIn && lastReported == ConnectionState.Connected;

    /// <summary>
    /// The server let this captain in on another game and closed the connection here. Main thread only. Nothing connects again
    /// until <see cref="PlayHere"/>, or two copies of one game would take the captain from each other for ever.
    /// </summary>
    public bool IsPlayingElsewhere { get; private set; }

    /// <summary>Also the player's password: log it through <see cref="UidMask"/> only.</summary>
    public string uid => robotUid != "" ? robotUid : _uid ??= StoredOrDeviceUid();

    public override void Init()
    {
        var settings = NetWorkConfigData.Instance;
        gateHost = settings.isLocalTest ? settings.localGateHost : settings.gateHost;
        gatePort = settings.isLocalTest ? settings.localGatePort : settings.gatePort;
        robotUid = settings.robotUid;
        Owner.KeepAcrossScenes();
        ClosedWithTheRun.Value = this;

        // Transport threads use both, and neither may be made there.
        _ = uid;
        Loom.Initialize();
    }

    /// <param name="onEntered">Runs on the main thread once the connector has been entered.</param>
    public void InitConnection(Action onEntered)
    {
        connectCallBackAction = onEntered;
        ConnectGate();
    }

    /// <summary>Keeps a request client across scene loads, as a child of this object.</summary>
    public void Adopt(Component client) => client.Owner.SetParent(Owner);

    /// <summary>From now on no lost connection is made again. The current one stays open for the last requests.</summary>
    public void StopReconnecting()
    {
        lock (hopLock)
            currentHop = ClientState.Close;
    }

    /// <summary>The player asks to play here again: the login takes the captain back from the other game.</summary>
    public void PlayHere()
    {
        if (!IsPlayingElsewhere)
            return;
        IsPlayingElsewhere = false;
        CancelCalls(nameof(TellOfElsewhere));
        ConnectionNotices.OnConnectionLost();
        ConnectServerAndLogin();
    }

    /// <summary>
    /// Sends a request on a route that needs a login. Until the server has accepted a login on the connection of the moment,
    /// the request waits with the others that wait, and they go out in order as soon as one is accepted, before the profile is
    /// read again: so the profile read holds what they carried. From the moment another game takes the captain until this one
    /// has logged in again, a request is dropped, as what it carries is older than what the other game has stored.
    /// </summary>
    public void Request(string route, JsonObject body, Action<JsonObject> onReply)
    {
        lock (held)
        {
            if (isOutdated)
                return;
            if (loggedInOn is { } connection && connection == current && lastReported == ConnectionState.Connected)
                connection.Request(route, body, onReply);
            else
                held.Enqueue(new HeldRequest(route, body, onReply));
        }
    }

    public void Dispose()
    {
        StopReconnecting();
        current?.Abort();
    }

    internal void NoteLoginFinished() => isLoggedIn = true;

    /// <summary>Any thread. The server has let the game in on <paramref name="connection"/>, unless that is replaced.</summary>
    internal void NoteLoginAccepted(ProtocolClient connection)
    {
        lock (held)
        {
            if (connection != current)
                return;
            (loggedInOn, isOutdated) = (connection, false);
            while (held.TryDequeue(out var request))
                connection.Request(request.Route, request.Body, request.OnReply);
        }
    }

    private static string StoredOrDeviceUid()
    {
        if (KeyValueToolData.Instance.GetString(UidKey, "") is { Length: > 0 } stored)
            return stored;

        KeyValueToolData.Instance.SetString(UidKey, Device.Id);
        return Device.Id;
    }

    private void ConnectServerAndLogin() => InitConnection(() => UserInfoNetClient.Instance?.CheckMinVersion());

    private void ConnectGate()
    {
        isLoggedIn = false;
        if (BeginHop(ClientState.GateConnectting, TransportKind.Tcp) is { } gate)
            gate.Connect(gateHost, gatePort, () => gate.Handshake([], _ => QueryGate(gate)));
    }

    // The gate is plain TCP: it is told only what spreads players over connectors, never the uid, which is the password.
    private void QueryGate(ProtocolClient gate) =>
        gate.Request("gate.gateHandler.queryEntry", new() { ["uid"] = GateRoute.Of(uid) }, OnGateQuery);

    private void OnGateQuery(JsonObject reply)
    {
        if (!TryReadConnector(reply, out var connectorHost, out var connectorPort))
        {
            Log.Error(reply.ToText());
            Loom.QueueOnMainThread(() =>
            {
                Log.Info("链接不上connector,1秒后重新链接");
                RetrySoon();
            });
        }
        else if (BeginHop(ClientState.ConnectorConnectting, TransportKind.Tls) is { } connector)
        {
            connector.Connect(connectorHost, connectorPort, () => connector.Handshake(ConnectorGreeting(), _ => Entry(connector)));
        }
    }

    // Over TLS only: whoever reads the gate's plain traffic must not learn the key that keeps the host's place.
    private static JsonObject ConnectorGreeting() =>
        NetWorkConfigData.Instance.hostKey is { Length: > 0 } key ? new() { ["hostKey"] = key } : [];

    private static bool TryReadConnector(JsonObject reply, out string host, out int port)
    {
        host = reply["host"]?.ToString() ?? "";
        return int.TryParse(reply["port"]?.ToString(), out port) && host != "" && reply.IsSuccess();
    }

    // The reply's code is not read: the login chain's first request succeeds or fails on its own terms.
    private void Entry(ProtocolClient connector) =>
        connector.Request(
            "connector.entryHandler.entry",
            new() { ["uid"] = uid },
            _ => Loom.QueueOnMainThread(() => connectCallBackAction?.Invoke()));

    /// <summary>Puts a new client in the place of the one held, whose closing is not reported. Null after quitting.</summary>
    private ProtocolClient? BeginHop(ClientState hop, TransportKind kind)
    {
        var settings = NetWorkConfigData.Instance;
        var next = new ProtocolClient(kind, settings.trustedCertificate, settings.connectionTime);
        next.ConnectionStateChanged += OnNetWorkStateChange;
        lock (hopLock)
        {
            if (currentHop == ClientState.Close)
                return null;

            if (current is { } previous)
            {
                previous.ConnectionStateChanged -= OnNetWorkStateChange;
                previous.Abort();
            }

            currentHop = hop;
            return current = next;
        }
    }

    private void OnNetWorkStateChange(ConnectionState state)
    {
        lastReported = state;
        var hop = currentHop;
        if (hop == ClientState.Close || state == ConnectionState.Connecting)
            return;

        if (state == ConnectionState.Connected)
        {
            Loom.QueueOnMainThread(() => ConnectionNotices.OnConnected(isConnector: hop == ClientState.ConnectorConnectting));
            return;
        }

        if (state == ConnectionState.Closed && current?.KickReason == Kick.LoggedInElsewhere)
        {
            Log.Info("This captain has logged in on another game: connecting again only when the player asks");
            lock (held)
            {
                isOutdated = true;
                held.Clear();
            }

            Loom.QueueOnMainThread(() =>
            {
                IsPlayingElsewhere = true;
                CallRepeating(TellOfElsewhere, 0, RetryDelay);
            });
            return;
        }

        if (state is ConnectionState.Closed or ConnectionState.Disconnected)
            Log.Info("断开连接了");
        Log.Error("连接出错，1 秒后重新连接");
        Loom.QueueOnMainThread(() =>
        {
            RetrySoon();
            ConnectionNotices.OnConnectionLost();
        });
    }

    // Again and again: a prompt of the host's, a battle or a change of scene may keep the notice back for a while.
    private void TellOfElsewhere() => ConnectionNotices.OnConnectionLost();

    private void RetrySoon()
    {
        if (!IsPlayingElsewhere && !IsCallPending(nameof(ConnectServerAndLogin)))
            CallLater(ConnectServerAndLogin, RetryDelay);
    }

    private sealed record HeldRequest(string Route, JsonObject Body, Action<JsonObject> OnReply);
}
