/*
 * Exercises the connections of the server over real sockets: what is open before login, what bad
 * input does, what becomes of requests still under way when a connection or the server closes, and
 * how injected faults and a stopped listener look to a client. Tests often send without receiving,
 * so that requests pile up, and then check the stored section rather than a reply. Replies are
 * read in the order they arrive, so one left unread is what the next read gets.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Brakk.Server;
using Brakk.Wire;

namespace Brakk.Tests;

public sealed class ServerConnectionTests : ServerTestBase
{
    [Fact]
    public void TheGateNamesTheConnectorAndHeartbeatsAreAnswered()
    {
        ServerCaller gate = Connect(toGate: true);

        // The gate answers at once, whatever waits for the world, so that the host is answered first without showing who it is.
        JsonObject entry;
        using (Controls.HoldWorld())
            entry = gate.Ok("queryEntry", new { uid = "u" });
        Assert.Equal($"127.0.0.1:{Server.ConnectorPort}", $"{entry["host"]}:{entry["port"]}");
        // The route is given in full and sent as it stands; the gate does not serve the
        // connector's login.
        Assert.Equal(404, gate.Code("connector.userHandler.loginUser", new { uid = "u", password = "u" }));

        gate.Write(new Package(PackageType.Heartbeat).ToBytes());
        Assert.Equal(PackageType.Heartbeat, gate.Read()?.Type);
    }

    [Fact]
    public void OnlyTheLoginChainIsOpenBeforeLogin()
    {
        ServerCaller stranger = Connect();
        string[] routes = [.. stranger.Routes.Where(route => route.Contains("Handler."))];
        Assert.Equal(67, routes.Length);

        // Each route is called with an empty body, so an open one may well fail, but with another
        // code than 401. The query is lazy: the calls go out while the assertion runs through it,
        // and the names come in the order of the handshake's dictionary.
        var open = routes.Where(route => stranger.Code(route) != 401).Select(route => route.Split('.')[^1]);
        Assert.Equal(["entry", "getMinVersionInfo", "getIsExistUser", "registerUser", "loginUser"], open);
        Assert.NotNull(stranger.Call("no.suchHandler.route")["msg"]);
        // Even registerUser, which is open, makes no account from an empty body.
        Assert.Empty(Controls.AccountIds);
    }

    [Fact]
    public void GarbageClosesOnlyItsOwnConnection()
    {
        ServerCaller bystander = Captain("Ann");
        // A fixed seed gives the same noise on every run.
        var random = new Random(5);
        for (int round = 0; round < 30; round++)
        {
            var noise = new byte[random.Next(1, 300)];
            random.NextBytes(noise);
            using var raw = new TcpClient(LocalServer.Host, round % 2 == 0 ? Server.GatePort : Server.ConnectorPort);
            raw.GetStream().Write(noise);
            // The same noise again, but after a handshake and in a sound package, so that it gets
            // past the package header and reaches the reading of messages.
            Connect(toGate: true).Write(new Package(PackageType.Data, noise).ToBytes());
        }

        ServerCaller babbler = Connect();
        // The length is right, one byte, so it is the type 9 that the server closes the connection
        // for.
        babbler.Write([9, 0, 0, 1, 0]);
        Assert.Null(babbler.Read());

        // The head is sound, 33 being the length of the route that follows, and only the JSON is
        // broken. That costs the caller a 400 and not the connection.
        byte[] unreadableRequest = [0, 1, 33, .. "message.messageHandler.getMessage"u8, .. "{oops"u8];
        bystander.Write(new Package(PackageType.Data, unreadableRequest).ToBytes());
        Assert.Equal(400, (int)JsonBody.Parse(bystander.Read()!.Value.Body.AsSpan(2))["code"]!);
        bystander.Ok("getTimeStamp");
    }

    [Fact]
    public void SavesSentJustBeforeLeavingAreThereAtTheNextLogin()
    {
        ServerCaller first = Captain("Ann");
        // Sent without waiting for replies, so that saves may still be queued when the same
        // account logs in from a second connection.
        for (int step = 1; step <= 60; step++)
            first.Send("setGuideData", new { guideId = step });

        ServerCaller second = Connect().LogIn("uid-of-Ann");
        Assert.Equal(60, (int)second.Ok("getGuideData")["guideId"]!);

        for (int step = 61; step <= 120; step++)
            second.Send("setGuideData", new { guideId = step });
        // Returns once the server has closed its side, having dealt with all that was sent; only
        // then is the restart a fair test of what was stored.
        second.Leave();
        Restart();
        Assert.Equal(120, (int)Controls.ReadSection(second.Id, SectionNames.Guide)["guideId"]!);
    }

    [Fact]
    public async Task WhatHasArrivedIsStoredEvenWhenStoringOutlastsTheLeavingClientsTime()
    {
        ServerCaller ann = Captain("Ann");
        using var holding = new SemaphoreSlim(0);
        using var release = new SemaphoreSlim(0);
#pragma warning disable RS0030 // The storage is held from another thread, as a slow disk would hold it, until the test lets go.
        Task busy = Task.Run(() => Controls.EditSection(ann.Id, SectionNames.Guide, _ =>
        {
            holding.Release();
            release.Wait();
        }));
#pragma warning restore RS0030
        // Goes on only when the edit is inside its callback and holds the storage; sent earlier,
        // the saves might be stored before the hold begins.
        await holding.WaitAsync();
        for (int step = 1; step <= 20; step++)
            ann.Send("setGuideData", new { guideId = step });

        // Runs on another thread because this one must still let go of the storage.
        Task closing = Task.Run(Server.Dispose);
        // The connection ends while the storage is still held, so none of the 20 saves has been
        // answered.
        Assert.Null(ann.Read());
        release.Release();
        await Task.WhenAll(busy, closing);
        Restart();
        Assert.Equal(20, (int)Controls.ReadSection(ann.Id, SectionNames.Guide)["guideId"]!);
    }

    [Fact]
    public void FaultsActUntilTheyAreLifted()
    {
        ServerCaller ann = Captain("Ann");
        int Stored() => (int)Controls.ReadSection(ann.Id, SectionNames.Guide)["guideId"]!;

        using (Controls.Refuse("setGuideData", 503))
            Assert.Equal(503, ann.Code("setGuideData", new { guideId = 1 }));
        using (Controls.LoseRequests("setGuideData"))
        {
            ann.Send("setGuideData", new { guideId = 2 });
            // The next package is already the answer to this request, so the lost one got no
            // reply, and the 0 shows that neither it nor the refused one was carried out.
            Assert.Equal(0, (int)ann.Ok("getGuideData")["guideId"]!);
        }

        using (Controls.LoseReplies("setGuideData"))
        {
            ann.Send("setGuideData", new { guideId = 3 });
            // Here only the reply is lost: the value has changed all the same.
            Assert.Equal(3, (int)ann.Ok("getGuideData")["guideId"]!);
        }

        using (RouteFault stall = Controls.Stall("setGuideData"))
        {
            ann.Send("setGuideData", new { guideId = 4 });
            WaitUntil(() => stall.Hits == 1);
            Assert.Equal(3, Stored());
        }

        // Lifting the stall lets request 4 finish. Its reply has to be taken here, or the read
        // after the dropped connection would find it instead of the end.
        ann.Receive();
        using (Controls.Stall("setGuideData"))
        {
            ann.Send("setGuideData", new { guideId = 5 });
            Controls.DropConnections();
        }

        Assert.Null(ann.Read());
        // Request 4 was stored after its stall, while request 5 went with its connection.
        Assert.Equal(4, Stored());
    }

    [Fact]
    public void ItKicksAndComesBackOnTheSamePorts()
    {
        ServerCaller ann = Captain("Ann");
        Controls.Kick();
        Package kick = ann.Read()!.Value;
        Assert.Equal((PackageType.Kick, 0), (kick.Type, kick.Body.Length));

        var ports = (Server.GatePort, Server.ConnectorPort);
        Connect(toGate: true);
        Controls.StopListening();
        Assert.Throws<SocketException>(() => Connect(toGate: true));
        // Though nobody listens, both ports stay taken, so no other program can get them before
        // the server comes back.
        Assert.All([ports.GatePort, ports.ConnectorPort], port => Assert.Throws<SocketException>(() => BindElsewhere(port)));
        Controls.StartListening();
        Controls.MinVersionCode = 12;
        Assert.Equal(ports, (Server.GatePort, Server.ConnectorPort));
        Assert.Equal(12, (int)Connect().Ok("getMinVersionInfo")["minVersionCode"]!);
    }

    /// <summary>Binds the port as any other program would that asked for it by its number.</summary>
    private static void BindElsewhere(int port)
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
    }
}
