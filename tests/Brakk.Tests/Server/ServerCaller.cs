using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json;
using System.Text.Json.Nodes;
using Brakk.Server;
using Brakk.Wire;

namespace Brakk.Tests;

/// <summary>A bare, blocking client for testing the server over real sockets without the game.</summary>
internal sealed class ServerCaller : IDisposable
{
    private const int PatienceMilliseconds = 30_000;

    private readonly TcpClient tcp;
    private readonly Stream stream;
    private readonly MessageCodec codec;
    private readonly Dictionary<uint, string> sent = [];

    /// <param name="server">The server to call.</param>
    /// <param name="toGate">Whether to call the gate, in plain TCP, rather than the connector.</param>
    /// <param name="from">The loopback address to call from.</param>
    /// <param name="hostKey">The key that the game hosting the server shows in its handshake, if this caller is that game.</param>
    public ServerCaller(LocalServer server, bool toGate = false, string from = LocalServer.Host, string? hostKey = null)
        : this(Dial(server, toGate, from), server, toGate, hostKey)
    {
    }

    /// <summary>Goes on with a connection that a test has opened, and on the connector secured, itself.</summary>
    public ServerCaller(TcpClient tcp, Stream stream, string? hostKey = null)
    {
        this.tcp = tcp;
        this.stream = stream;
        var user = new JsonObject();
        if (hostKey != null)
            user["hostKey"] = hostKey;
        var greeting = new JsonObject { ["sys"] = new JsonObject { ["version"] = "0.3.0", ["type"] = "test" }, ["user"] = user };
        Write(new Package(PackageType.Handshake, JsonBody.ToBytes(greeting)).ToBytes());
        Terms = JsonBody.Parse(Read()!.Value.Body)["sys"]!.AsObject();
        codec = new HandshakeTerms(Terms).ClientCodec;
        Write(new Package(PackageType.HandshakeAck).ToBytes());
    }

    public JsonObject Terms { get; }

    /// <summary>The end point that this caller calls from, by which the server's controls find its connection.</summary>
    public EndPoint Local => tcp.Client.LocalEndPoint!;

    public string Id { get; private set; } = "";

    public IEnumerable<string> Routes => Terms["dict"]!.AsObject().Select(entry => entry.Key);

    public ServerCaller LogIn(string uid)
    {
        Call("registerUser", new { uid, password = uid, zoneId = "7" });
        Id = (string)Ok("loginUser", new { uid, password = uid })["_id"]!;
        return this;
    }

    /// <summary>Logs in a player who has a nickname and has mounted the starter parts.</summary>
    public ServerCaller LogInAsCaptain(string nickName)
    {
        LogIn($"uid-of-{nickName}");
        Ok("setUserNickName", new { nickName });
        Ok("setBrakkConfigure1", new
        {
            Hull = new { id = 110101 },
            Weapon = new[] { new { id = 210101, hullPointIndex = 0 }, new { id = 210201, hullPointIndex = 1 } },
            Item = new[] { new { id = 310401, hullPointIndex = 0 } },
        });
        return this;
    }

    /// <summary>Sends a request to a route named in full or by its last word.</summary>
    /// <returns>The length of the package, as the server charges it.</returns>
    public int Send(string name, object? body = null, MessageType type = MessageType.Request)
    {
        string route = Routes.FirstOrDefault(known => known.EndsWith($".{name}", StringComparison.Ordinal)) ?? name;
        uint id = (uint)sent.Count + 1;
        sent[id] = route;
        JsonObject json = JsonSerializer.SerializeToNode(body ?? new { })!.AsObject();
        byte[] package = codec.Encode(type, id, route, json).ToBytes();
        Write(package);
        return package.Length;
    }

    /// <summary>The body of the next reply or push.</summary>
    public JsonObject Receive()
    {
        MessageFrame frame = codec.ReadFrame(Read()!.Value.Body);
        return codec.DecodeBody(frame.Route ?? sent[frame.Id], frame.Body);
    }

    public JsonObject Call(string route, object? body = null)
    {
        Send(route, body);
        return Receive();
    }

    public int Code(string route, object? body = null) => int.Parse(Call(route, body)["code"]!.ToString());

    /// <summary>The reply without its code, which must be 200.</summary>
    public JsonObject Ok(string route, object? body = null)
    {
        JsonObject reply = Call(route, body);
        Assert.True(reply["code"]!.ToString() == "200", $"{route}: {reply}");
        reply.Remove("code");
        return reply;
    }

    public JsonNode[] List(string route, string key, object? body = null) =>
        [.. Ok(route, body)[key]!.AsArray().Select(item => item!)];

    public void Write(byte[] bytes) => stream.Write(bytes);

    /// <summary>The next package; null when the server has closed the connection.</summary>
    public Package? Read()
    {
        var header = new byte[Package.HeaderLength];
        try
        {
            stream.ReadExactly(header);
        }
        catch (IOException problem) when (problem.InnerException is not SocketException { SocketErrorCode: SocketError.TimedOut })
        {
            return null;
        }

        var body = new byte[(header[1] << 16) | (header[2] << 8) | header[3]];
        stream.ReadExactly(body);
        return new Package((PackageType)header[0], body);
    }

    /// <summary>
    /// Leaves as the game does: tells the server that nothing more will come and reads until the server, done with all that it
    /// was sent, closes. Closing at once with replies unread would reset the connection, which discards what it has not read yet.
    /// </summary>
    public void Leave()
    {
        tcp.Client.Shutdown(SocketShutdown.Send);
        while (Read() != null)
        {
        }

        Dispose();
    }

    public void Dispose() => tcp.Dispose();

    private ServerCaller(TcpClient tcp, LocalServer server, bool toGate, string? hostKey)
        : this(tcp, toGate ? tcp.GetStream() : Secure(tcp.GetStream(), server), hostKey)
    {
    }

    private static TcpClient Dial(LocalServer server, bool toGate, string from)
    {
        var tcp = new TcpClient(new IPEndPoint(IPAddress.Parse(from), 0)) { ReceiveTimeout = PatienceMilliseconds, NoDelay = true };
        tcp.Connect(LocalServer.Host, toGate ? server.GatePort : server.ConnectorPort);
        return tcp;
    }

    public static SslStream Secure(Stream plain, LocalServer server)
    {
        var secured = new SslStream(plain);
        secured.AuthenticateAsClient(new SslClientAuthenticationOptions
        {
            TargetHost = LocalServer.Host,
            CertificateChainPolicy = new()
            {
                TrustMode = X509ChainTrustMode.CustomRootTrust,
                RevocationMode = X509RevocationMode.NoCheck,
                CustomTrustStore = { server.Certificate },
            },
        });
        return secured;
    }
}
