/*
 * Runs two loopback listeners, the gate in the clear and the connector under TLS, that speak the
 * game's package protocol and answer from a table of JSON texts. The constructor fills the table
 * and then starts one accept loop per listener; each accepted socket is served by a task of its
 * own, which answers handshakes itself and hands data packages to Answer. The reply to queryEntry
 * sends the client on from the gate to the connector. Replies, Received and Greetings are shared
 * between the test and the serving tasks, so they are concurrent collections, and a test may
 * change a reply while the server runs.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json.Nodes;
using Brakk.Wire;

namespace Brakk.Tests;

/// <summary>A gate and a connector on real sockets that give the replies a test dictates, however odd.</summary>
internal sealed class ScriptedServer : IDisposable
{
    /// <summary>In place of a reply: close the connection.</summary>
    public const string HangUp = "hang up";

    /// <summary>
    /// The value of playerInfo is JSON text inside a JSON string, hence its escaped quotes, while
    /// the other entries are plain objects.
    /// </summary>
    public const string Profile = """
        { "code": 200, "playerInfo": "{\"nickName\":\"Ada\",\"Gold\":50}", "chestData": {}, "brakkPool": {},
          "brakkConfigure1": {}, "brakkConfigure2": {}, "brakkConfigure3": {} }
        """;

    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in parallel tests do not collide.
    /// </summary>
    private readonly TcpListener gate = new(IPAddress.Loopback, 0);
    private readonly TcpListener connector = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Accepted sockets are kept so that Dispose can close the ones whose serving task is still
    /// waiting for input.
    /// </summary>
    private readonly ConcurrentBag<Socket> connections = [];

    public ScriptedServer(string certifiedAddress = "127.0.0.1")
    {
        Certificate = NewCertificate(certifiedAddress);
        gate.Start();
        connector.Start();
        // This has to follow connector.Start: before it the listener has no bound port and the
        // entry would announce port 0.
        Replies["queryEntry"] = $$"""{"code":200,"host":"127.0.0.1","port":{{PortOf(connector)}}}""";
        Replies["getMinVersionInfo"] = """{"code":200,"minVersionCode":0}""";
        Replies["getIsExistUser"] = """{"code":200,"isExist":true}""";
        Replies["loginUser"] = """{"code":200,"_id":"p1","zoneId":"North"}""";
        Replies["GetAllPlayerData"] = Profile;
        Replies["getIsOpenWebActivity"] = """{"code":200,"isOpenWebActivity":false}""";
        Task.Run(() => AcceptAsync(gate));
        Task.Run(() => AcceptAsync(connector));
    }

    public X509Certificate2 Certificate { get; }

    public int GatePort => PortOf(gate);

    /// <summary>By the last word of the route. Any other route is answered with code 200 alone.</summary>
    public ConcurrentDictionary<string, string> Replies { get; } = new();

    public ConcurrentQueue<(MessageType Type, string Route, string Body)> Received { get; } = new();

    /// <summary>The handshake of each connection, as its JSON text, and whether it came over TLS.</summary>
    public ConcurrentQueue<(bool IsSecure, string Text)> Greetings { get; } = new();

    public static X509Certificate2 NewCertificate(string address)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Scripted", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Parse(address));
        request.CertificateExtensions.Add(names.Build());
#pragma warning disable RS0030 // The certificate is checked against the machine's clock.
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
#pragma warning restore RS0030
        // The copy made through PKCS#12 carries its own private key, so it stays usable after key
        // and made are disposed at the end of this method.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pkcs12), null);
    }

    /// <summary>The bodies received on the route that ends in this word.</summary>
    public List<string> BodiesOf(string name) => [.. Received.Where(one => NameOf(one.Route) == name).Select(one => one.Body)];

    public void Dispose()
    {
        // The listeners go first, because sockets can be added to the bag for as long as they
        // accept.
        gate.Dispose();
        connector.Dispose();
        while (connections.TryTake(out var socket))
            socket.Dispose();
    }

    private static int PortOf(TcpListener listener) => ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>
    /// Takes what follows the last dot: "a.b.loginUser" gives "loginUser". Without a dot
    /// LastIndexOf gives -1, so the slice starts at 0 and the whole route is the name.
    /// </summary>
    private static string NameOf(string route) => route[(route.LastIndexOf('.') + 1)..];

    private async Task AcceptAsync(TcpListener listener)
    {
        while (true)
        {
            var socket = await listener.AcceptSocketAsync();
            socket.NoDelay = true;
            connections.Add(socket);
            // The serving task is not awaited, so the loop can accept the next client at once and
            // a connection that fails does not end it.
            _ = ServeAsync(new NetworkStream(socket, ownsSocket: true), listener == connector);
        }
    }

    private async Task ServeAsync(Stream stream, bool isSecure)
    {
        if (isSecure)
            stream = new SslStream(stream);
        using var packages = new PackageStream(stream);
        // An SslStream can be neither read nor written before it is authenticated, so the package
        // loop starts only after this.
        if (stream is SslStream tls)
            await tls.AuthenticateAsServerAsync(Certificate, false, SslProtocols.None, false);

        await foreach (var package in packages.ReadAllAsync())
        {
            if (package.Type == PackageType.Handshake)
                Greetings.Enqueue((isSecure, JsonBody.ToText(JsonBody.Parse(package.Body))));
            if (package.Type == PackageType.Handshake)
                packages.Send(new Package(PackageType.Handshake, Hex.Bytes("""'{"code":200,"sys":{}}'""")));
            // Returning leaves the scope of packages and disposes it, which is how a HangUp reply
            // ends the connection.
            if (package.Type == PackageType.Data && !Answer(packages, MessageCodec.Plain.ReadFrame(package.Body)))
                return;
        }
    }

    /// <summary>
    /// Records the message first, so Received also holds those that are met with HangUp. Only a
    /// request gets a response, under its own id; another message type is just noted, though HangUp
    /// on its route still closes the connection. The result is false when the caller must stop
    /// serving.
    /// </summary>
    private bool Answer(PackageStream packages, MessageFrame frame)
    {
        var route = frame.Route!;
        Received.Enqueue((frame.Type, route, JsonBody.ToText(JsonBody.Parse(frame.Body.Span))));
        var reply = Replies.GetValueOrDefault(NameOf(route), """{"code":200}""");
        if (reply != HangUp && frame.Type == MessageType.Request)
            packages.Send(MessageCodec.Plain.Encode(MessageType.Response, frame.Id, route, JsonNode.Parse(reply)!.AsObject()));
        return reply != HangUp;
    }
}
