using System.Net;
using System.Net.Sockets;
using Brakk.Server;
using Brakk.Wire;

namespace Brakk.Tests;

/// <summary>What one client may cost the server: its connections, its time and the replies that it leaves unread.</summary>
public sealed class ServerLimitTests : ServerTestBase
{
    private const string Elsewhere = "127.0.0.2", FarAway = "127.0.0.3";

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
    public void HandshakesHaveTenSecondsAndThenTwoHeartbeatIntervalsMayPassInSilence()
    {
        using TcpClient silentTls = Dial(Server.ConnectorPort), halfHandshake = Dial(Server.GatePort);
        halfHandshake.GetStream().Write(new Package(PackageType.Handshake, [.. "{\"sys\":{}}"u8]).ToBytes().AsSpan(0, 6));
        ServerCaller beating = Connect(toGate: true);
        AssertBeatAnswered(beating);
        WaitUntil(() => Controls.OpenConnections == 3);

        Elapse(11);
        Assert.True(IsClosed(silentTls) && IsClosed(halfHandshake));
        AssertBeatAnswered(beating);
        Elapse(20);
        AssertBeatAnswered(beating);
        Elapse(21);
        Assert.Null(beating.Read());
    }

    [Fact]
    public void ConnectionsAreCappedByAddressAndInAll()
    {
        Restart(Options with { MaxConnections = 3, MaxConnectionsPerAddress = 2 });
        ServerCaller first = Connect(toGate: true);
        Connect(toGate: true);
        using (TcpClient third = Dial(Server.GatePort))
            Assert.True(IsClosed(third));
        Connect(toGate: true, from: Elsewhere);
        using (TcpClient fourth = Dial(Server.GatePort, FarAway))
            Assert.True(IsClosed(fourth));

        first.Dispose();
        WaitUntil(() => Controls.OpenConnections == 2);
        Connect(toGate: true).Ok("queryEntry", new { uid = "u" });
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
