/*
 * Checks a protocol client byte by byte over a loopback socket, with the test playing the server.
 * Open connects, accepts the socket and reads the client's handshake; Greet adds the reply, reads
 * the acknowledgement and waits until background work is done. From there Say writes packages and
 * Expect reads the bytes that the client must have sent. Callbacks and state changes land in the
 * queues heard and states, which the assertions read. Connection time passes only when a test
 * advances world.Time.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Brakk.Engine;
using Brakk.Game;
using Brakk.Wire;

namespace Brakk.Tests;

/// <summary>The test itself is the server here, and speaks in bytes written out by hand.</summary>
public sealed class ProtocolClientTests : IDisposable
{
    private const string Accepted = """{"code":200,"sys":{}}""";
    private const string Beating = """{"code":200,"sys":{"heartbeat":10}}""";

    private readonly NetWorld world = new();
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<ConnectionState> states = new();
    private readonly ConcurrentQueue<string> heard = new();
    private ProtocolClient client = null!;
    private NetworkStream peer = null!;

    public ProtocolClientTests() => listener.Start();

    private int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    [Fact]
    public void AConversationFollowsTheHandshakesTerms()
    {
        // The dictionary gives x.ask the code 258 and x.push the code 3. The protos describe x.ask
        // alone, so its bodies are binary while those of the other routes stay JSON.
        Greet("""
            {"code":200,"user":{"a":1},"sys":{"dict":{"x.ask":258,"x.push":3},"protos":{
            "client":{"x.ask":{"n":{"option":"required","type":"uInt32","tag":1}}},
            "server":{"x.ask":{"t":{"option":"required","type":"string","tag":2},"__tags":{"2":"t"}}}}}}
            """);
        client.On("x.push", _ => throw new InvalidOperationException("a faulty handler"));
        client.On("x.push", Hear);
        client.Request("x.ask", new() { ["n"] = 150 }, Hear);
        client.Request("y", [], Hear);
        client.Notify("z", new() { ["b"] = false });
        // Without the required n the body cannot be encoded, and the caller gets the exception
        // directly.
        Assert.Throws<WireFormatException>(() => client.Request("x.ask", [], Hear));
        // A package is a type, a three-byte length and a body. The first body has 7 bytes: flag 01
        // for a coded route, id 01, route 0102 (258) and 08 9601, which is field 1 holding 150 as
        // a varint. The routes y and z are spelled out behind a length byte, and the notify
        // carries no id.
        Expect("""04 000007 01 01 0102 089601   04 000006 00 02 01'y' '{}'   04 00000E 02 01'z' '{"b":false}'""");

        // An unknown id, an unknown route code, a short header and an unreadable push come between the real messages.
        Say("""04 000004 04 09 '{}'   04 000005 07 0009 '{}'   04 000001 04   04 000004 07 0003 '{'""");
        // Request 2 is answered before request 1, so replies have to be matched by id. The second
        // reply to id 2 finds no callback left, which is why no {} is heard.
        Say("""04 000009 04 02 '{"r":2}'   04 00000A 07 0003 '{"p":3}'   04 000004 04 02 '{}'   04 000006 04 01 12 02'hi'""");
        NetWorld.WaitForQuiet();

        Assert.Equal(["""{"a":1}""", """{"r":2}""", """{"p":3}""", """{"t":"hi"}"""], heard);
        Assert.True(world.HasLogged("a faulty handler"));
        Assert.Equal([ConnectionState.Connecting, ConnectionState.Connected], states);
    }

    /// <summary>
    /// The replies fail in turn on the code, the missing sys, a route code that is no number and
    /// text that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("""{"code":500,"sys":{}}""")]
    [InlineData("""{"code":200}""")]
    [InlineData("""{"code":200,"sys":{"dict":{"a":"b"}}}""")]
    [InlineData("<html>")]
    public void AFailedHandshakeClosesTheClient(string reply)
    {
        Open();
        SayHandshake(reply);
        NetWorld.WaitForQuiet();

        Assert.Equal(ConnectionState.Closed, states.Last());
        Assert.Empty(heard);
    }

    [Fact]
    public void AKickClosesTheClientAndForgetsItsRequests()
    {
        Greet(Accepted);
        client.Request("y", [], Hear);
        Say("05 000000   04 000004 04 01 '{}'");
        NetWorld.WaitForQuiet();
        client.Request("y", [], Hear);
        client.Disconnect();

        Assert.Equal([ConnectionState.Connecting, ConnectionState.Connected, ConnectionState.Closed], states);
        // The one entry comes from the handshake's callback. Neither the reply behind the kick nor
        // the request made after it may add another.
        Assert.Single(heard);
        Assert.Equal(0, Background.Count);
    }

    [Fact]
    public void TheHeartbeatGivesUpAfterMoreThanTwoSilentIntervals()
    {
        Greet(Beating);
        world.Time.Advance(20);
        Expect("03 000000  03 000000");

        // The reply proves that the heartbeat before it has been noted too.
        client.Request("y", [], null);
        Expect("04 000006 00 01 01'y' '{}'");
        Say("03 000000   04 000004 04 01 '{}'");
        NetWorld.WaitForQuiet();
        // The server was last heard at second 20, so this stops at 49, with heartbeats sent at 30
        // and 40. At 40 the silence is exactly two intervals, which is allowed; at 50 it is 30
        // seconds and the client closes.
        world.Time.Advance(29);
        Expect("03 000000  03 000000");
        Assert.Equal(ConnectionState.Connected, states.Last());

        world.Time.Advance(1);
        Assert.Equal(ConnectionState.Closed, states.Last());
    }

    [Fact]
    public void WithoutAHeartbeatSilenceIsNoFault()
    {
        Greet(Accepted);
        world.Time.Advance(600);
        client.Notify("z", []);
        // Expect reads the next bytes on the wire, so a heartbeat sent during the 600 seconds
        // would turn up here first.
        Expect("04 000005 02 01'z' '{}'");
    }

    [Fact]
    public void AFailedConnectionReportsErrorAndNothingElse()
    {
        NewClient().Connect("127.0.0.1", 1, () => heard.Enqueue("connected"));
        NetWorld.WaitForQuiet();
        client.Request("y", [], Hear);
        // Disconnecting after a failure must not add Closed to the states.
        client.Disconnect();

        Assert.Equal([ConnectionState.Connecting, ConnectionState.Error], states);
        Assert.Empty(heard);
        Assert.True(world.HasLogged("not init"));
    }

    [Fact]
    public void AnAttemptThatHangsReportsTimeoutAfterEightSeconds()
    {
        // A listener whose queue is full leaves further attempts unanswered.
        using var busy = new TcpListener(IPAddress.Loopback, 0);
        busy.Start(backlog: 0);
        var port = ((IPEndPoint)busy.LocalEndpoint).Port;
        using var ahead = new TcpClient("127.0.0.1", port);

        NewClient().Connect("127.0.0.1", port, () => heard.Enqueue("connected"));
        // Advance fires only timers that exist by then, so the test relies on the limit being set
        // before Connect returns.
        world.Time.Advance(8);
        NetWorld.WaitForQuiet();

        Assert.Equal([ConnectionState.Connecting, ConnectionState.Timeout], states);
        Assert.Empty(heard);
    }

    [Fact]
    public async Task DisconnectWritesOutWhatManyThreadsHaveSent()
    {
        const int Requests = 200;
        Greet(Accepted);
        var filler = new string('x', 50_000);
        Parallel.For(0, Requests, _ => client.Request("save", new JsonObject { ["filler"] = filler }, Hear));

        // Ten megabytes do not fit the socket's buffers, and the server only starts to read when the client is leaving.
        var ids = Task.Run(async () =>
        {
            using var packages = new PackageStream(peer);
            return await packages.ReadAllAsync().Select(package => MessageCodec.Plain.ReadFrame(package.Body).Id).ToListAsync();
        });
        // Disconnect holds its caller while messages are being written, so the reader has to run
        // on another thread. Time stands still here, so the client's limit cannot cut the writing
        // short.
        client.Disconnect();

        // Ids in strict order show that numbering and queueing a message go together, whichever
        // thread sends it.
        Assert.Equal(Enumerable.Range(1, Requests).Select(id => (uint)id), await ids);
    }

    [Fact]
    public void DisconnectGivesUpOnAServerThatNeverClosesAfterTwentySecondsAndSaysSo()
    {
        Greet(Accepted);
        client.Request("save", [], Hear);
        Expect("04 000009 00 01 04'save' '{}'");
        int timers = world.Time.TimersMade;
        Task leaving = Task.Run(client.Disconnect);
        // The limit counts from the moment its timer is set. Moving the time before that would
        // leave it due later than the test expects.
        NetWorld.WaitFor(() => world.Time.TimersMade > timers);

        world.Time.Advance(19);
        Assert.False(leaving.IsCompleted);
        Assert.False(world.HasLogged("so they were dropped"));
        world.Time.Advance(1);
        NetWorld.WaitFor(() => leaving.IsCompleted);
        Assert.True(world.HasLogged("The server took no more of the last messages for 20 s, so they were dropped."));
        Assert.Equal(ConnectionState.Closed, states.Last());
    }

    [Fact]
    public void RandomBytesNeverEscapeAsAnErrorOrStopTheReading()
    {
        // The fixed seed repeats the same noise in each run. Type 5, the kick, is not drawn
        // because it would close the client; type 4, which carries messages, is drawn four times
        // in nine.
        var random = new Random(9);
        Greet(Accepted);
        for (var round = 0; round < 2000; round++)
        {
            var noise = new byte[random.Next(12)];
            random.NextBytes(noise);
            peer.Write(new Package((PackageType)random.GetItems<byte>([0, 1, 2, 3, 4, 4, 4, 4, 99], 1)[0], noise).ToBytes());
        }

        client.On("p", Hear);
        Say("""04 00000A 06 01'p' '{"p":1}'""");
        NetWorld.WaitFor(() => heard.Contains("""{"p":1}"""));

        var flood = new byte[100_000];
        random.NextBytes(flood);
        peer.Write(flood);
        peer.Dispose();
        NetWorld.WaitFor(() => states.Last() == ConnectionState.Closed);
    }

    public void Dispose()
    {
        // Needs a client, so a test has to call NewClient, directly or through Open. The peer
        // stays null if no connection was accepted.
        client.Abort();
        peer?.Dispose();
        listener.Dispose();
        world.Dispose();
    }

    private ProtocolClient NewClient()
    {
        client = new ProtocolClient(TransportKind.Tcp, time: world.Time);
        client.ConnectionStateChanged += states.Enqueue;
        return client;
    }

    private void Open()
    {
        NewClient().Connect("127.0.0.1", Port, () => client.Handshake(null, Hear));
        peer = new NetworkStream(listener.AcceptSocket(), ownsSocket: true);
        // A missing byte then fails the test instead of blocking it for good.
        peer.ReadTimeout = (int)NetWorld.Patience.TotalMilliseconds;
        peer.Socket.NoDelay = true;
        Expect("""01 000034 '{"sys":{"version":"0.3.0","type":"brakk"},"user":{}}'""");
    }

    private void Greet(string reply)
    {
        Open();
        SayHandshake(reply);
        Expect("02 000000");
        NetWorld.WaitForQuiet();
    }

    /// <summary>
    /// The length counts characters, which equals bytes only for ASCII: Accepted has 21, hence
    /// 000015.
    /// </summary>
    private void SayHandshake(string reply) => Say($"01 {reply.Length:X6} '{reply}'");

    private void Say(string vector) => peer.Write(Hex.Bytes(vector));

    private void Expect(string vector)
    {
        var expected = Hex.Bytes(vector);
        var actual = new byte[expected.Length];
        // Takes no more than the vector's length; surplus bytes stay for the next Expect.
        peer.ReadExactly(actual);
        Assert.Equal(expected, actual);
    }

    private void Hear(JsonObject body) => heard.Enqueue(body.ToText());
}
