using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using Brakk.Server;
using Brakk.Wire;

namespace Brakk.Tests;

/// <summary>
/// What one client may cost the server: its connections, its time, the requests that it queues and the replies that it leaves
/// unread.
/// </summary>
public sealed class ServerLimitTests : ServerTestBase
{
    private const string Elsewhere = "127.0.0.2", FarAway = "127.0.0.3";

    /// <summary>A request of some 0.9 MB, which the route takes, but which the server holds while a test stalls the route.</summary>
    private static readonly object LongRequest = new { channelId = "c", notes = new string('x', 900_000) };

    private const string LongRoute = "setChannelInfo";

    [Fact]
    public void AClientThatReadsNoRepliesIsClosedAndTheOthersGoOn()
    {
        const string Route = "getTopRankUsers";
        const int Requests = 20_000;
        ServerCaller bystander = Captain("Ann"), hoarder = Captain("Bob");
        hoarder.Send(Route, new { topN = 200 });
        int replyLength = hoarder.Read()!.Value.Body.Length + Package.HeaderLength;

        // Less than the limit may wait unread for as long as the client likes, and is then read in full.
        int withinLimit = (int)(Connection.MaxUnsentBytes * 9 / 10 / replyLength);
        int handledBefore = Controls.TimesHandled(Route);
        for (int sent = 0; sent < withinLimit; sent++)
            hoarder.Send(Route, new { topN = 200 });
        WaitUntil(() => Controls.TimesHandled(Route) == handledBefore + withinLimit);
        Assert.Equal(2, Controls.OpenConnections);
        Assert.All(Enumerable.Range(0, withinLimit), _ => Assert.Equal("200", hoarder.Receive()["code"]!.ToString()));

        handledBefore = Controls.TimesHandled(Route);
        try
        {
            for (int sent = 0; sent < Requests; sent++)
                hoarder.Send(Route, new { topN = 200 });
        }
        catch (IOException)
        {
            // The server has closed the connection.
        }

        // More is cut off, but only once more than the limit waits, and then the rest of what the client sent is never taken in.
        WaitUntil(() => Controls.OpenConnections == 1);
        Assert.InRange(Controls.TimesHandled(Route) - handledBefore, Connection.MaxUnsentBytes / replyLength, Requests - 1);
        bystander.Ok("getTimeStamp");
    }

    [Fact]
    public void AClientThatQueuesMoreThanItsShareIsClosedAndWhatItQueuedIsDropped()
    {
        ServerCaller bystander = Captain("Ann"), flooder = Captain("Bob");
        using (Controls.Stall(LongRoute))
        {
            SendUntilCut(flooder, count: 20);
            Assert.Null(flooder.Read());

            // The stall still holds every request of that route, so only dropping them gives their memory back.
            WaitUntil(() => Controls.QueuedBytes == 0);
            bystander.Ok("getTimeStamp");
        }

        bystander.Ok(LongRoute, LongRequest);
        Assert.Equal(1, Controls.TimesHandled(LongRoute));
    }

    [Fact]
    public void BeyondTheQueuesOfAllConnectionsTheOneThatHoldsTheMostIsClosed()
    {
        Restart(Options with { MaxQueuedBytes = 5 << 20 });
        ServerCaller player = Captain("Ann"), greedy = Captain("Bob"), modest = Captain("Cid");
        using (Controls.Stall(LongRoute))
        {
            SendUntilCut(greedy, count: 4);
            WaitUntil(() => Controls.QueuedBytes > 3_600_000);
            SendUntilCut(modest, count: 2);
            Assert.Null(greedy.Read());
            player.Ok("getTimeStamp");
        }

        Assert.Equal("200 200", $"{modest.Receive()["code"]} {modest.Receive()["code"]}");
        Assert.Equal(2, Controls.TimesHandled(LongRoute));
        WaitUntil(() => Controls.QueuedBytes == 0);
    }

    [Fact]
    public void AConnectionHasFiveSecondsToLogInAndThenTwoHeartbeatIntervalsMayPassInSilence()
    {
        using TcpClient silentTls = Dial(Server.ConnectorPort), halfHandshake = Dial(Server.GatePort);
        halfHandshake.GetStream().Write(new Package(PackageType.Handshake, [.. "{\"sys\":{}}"u8]).ToBytes().AsSpan(0, 6));
        ServerCaller idle = Connect(), gate = Connect(toGate: true), beating = Captain("Ann");
        WaitUntil(() => Controls.OpenConnections == 5);

        Elapse(5);
        AssertBeatAnswered(idle);
        AssertBeatAnswered(gate);
        Elapse(1);
        Assert.True(IsClosed(silentTls) && IsClosed(halfHandshake));
        Assert.Null(idle.Read());
        Assert.Null(gate.Read());
        AssertBeatAnswered(beating);
        Elapse(20);
        AssertBeatAnswered(beating);
        Elapse(21);
        Assert.Null(beating.Read());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AtTheCapTheConnectionSilentTheLongestGivesWayAndNotOneThatIsGettingThroughItsHandshakes(bool inTls)
    {
        Restart(Options with { MaxWaitingConnections = 2 });

        // The player came first: its TLS has only just begun, or it has shaken hands and waits to log in.
        using TcpClient? tls = inTls ? Dial(Server.ConnectorPort) : null;
        ServerCaller? waiting = inTls ? null : Connect();
        WaitUntil(() => Controls.OpenConnections == 1);
        Elapse(1);
        ServerCaller stalled = Connect();
        AssertBeatAnswered(stalled);
        Elapse(1);
        SslStream? secured = tls != null ? ServerCaller.Secure(tls.GetStream(), Server) : null;
        if (waiting != null)
            AssertBeatAnswered(waiting);

        // A newcomer closes what has said nothing for the longest, even though the player was there before.
        using TcpClient newcomer = Dial(Server.ConnectorPort);
        Assert.Null(stalled.Read());
        if (secured != null)
            new ServerCaller(tls!, secured).LogIn("tls");
        else
            waiting!.LogIn("waiting");
        Assert.Single(Controls.LoggedIn);
    }

    [Fact]
    public void APlayerWhoLogsInAtTheCapTakesThePlaceOfTheOldestLoginButNeverOfTheGameThatHostsTheServer()
    {
        Restart(Options with { MaxConnections = 4 });

        // One program holds every place, from whichever addresses, beside the host's own player who came first.
        ServerCaller host = Captain("Host", hostKey: HostKey);
        ServerCaller[] held =
            [.. new[] { "Bob", "Cid", "Dan" }.Select((name, at) => Captain(name, at == 1 ? FarAway : Elsewhere))];

        ServerCaller[] players = [.. new[] { "Ann", "Eve", "Fay" }.Select(name => Captain(name))];
        Assert.All(held, holder => Assert.Null(holder.Read()));
        ServerCaller gus = Captain("Gus");
        Assert.Null(players[0].Read());
        foreach (ServerCaller player in new[] { host, players[1], players[2], gus })
            player.Ok("getTimeStamp");
        Assert.Equal(4, Controls.LoggedIn.Count);
    }

    /// <summary>Sends long requests until the server cuts the connection or all are sent.</summary>
    private static void SendUntilCut(ServerCaller caller, int count)
    {
        try
        {
            for (int sent = 0; sent < count; sent++)
                caller.Send(LongRoute, LongRequest);
        }
        catch (IOException)
        {
            // The server has closed the connection.
        }
    }

    private static TcpClient Dial(int port, string from = LocalServer.Host)
    {
        var tcp = new TcpClient(new IPEndPoint(IPAddress.Parse(from), 0)) { ReceiveTimeout = 30_000 };
        tcp.Connect(LocalServer.Host, port);
        return tcp;
    }

    /// <summary>Whether the server closed the connection, rather than sending something.</summary>
    private static bool IsClosed(TcpClient tcp)
    {
        try
        {
            return tcp.GetStream().Read(new byte[1]) == 0;
        }
        catch (IOException problem) when (problem.InnerException is SocketException { SocketErrorCode: not SocketError.TimedOut })
        {
            return true;
        }
    }

    private static void AssertBeatAnswered(ServerCaller caller)
    {
        caller.Write(new Package(PackageType.Heartbeat).ToBytes());
        Assert.Equal(PackageType.Heartbeat, caller.Read()?.Type);
    }
}
