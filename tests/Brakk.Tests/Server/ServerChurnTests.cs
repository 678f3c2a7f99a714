using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using Brakk.Server;

namespace Brakk.Tests;

/// <summary>
/// Who gives way when callers that do not log in fill the places of those that have not yet: never a player whom the server
/// owes an answer, however slow the server is, nor one whose TLS is through, for one whose TLS is not.
/// </summary>
public sealed class ServerChurnTests : ServerTestBase
{
    private const string Uid = "player";

    /// <summary>The first bytes of a TLS greeting, whose record announces far more: a churn sends these and stalls.</summary>
    private static readonly byte[] ScrapOfTls = [0x16, 0x03, 0x01, 0x02, 0x00, 0x01, 0x00, 0x01, 0xfc, 0x03];

    /// <summary>A whole TLS record, but far too short a greeting: the server reads it and waits for more.</summary>
    private static readonly byte[] TinyTlsRecord = [0x16, 0x03, 0x01, 0x00, 0x01, 0x01];

    /// <summary>Where a player is in getting in when the churn comes.</summary>
    public enum Stage
    {
        WaitsForTheServersTlsFlight,
        HoldsBackItsTlsFinish,
        HasShakenHands,
        WaitsForItsEntry,
        WaitsForItsLogin,
    }

    [Theory]
    [InlineData(Stage.WaitsForTheServersTlsFlight)]
    [InlineData(Stage.HoldsBackItsTlsFinish)]
    [InlineData(Stage.HasShakenHands)]
    [InlineData(Stage.WaitsForItsEntry)]
    [InlineData(Stage.WaitsForItsLogin)]
    public async Task AChurnAtTheCapClosesOnlyItsOwnWhateverThePlayerWaitsFor(Stage stage)
    {
        Restart(Options with { MaxWaitingConnections = 2 });
        Controls.Register(Uid);
        using TcpClient tcp = Dial(Server.ConnectorPort);
        var held = new TaskCompletionSource();
        int writes = 0;
        RouteFault? slowed = stage == Stage.WaitsForTheServersTlsFlight ? Controls.HoldWrites() : null;

        // Only its TLS Finish is held back: the greeting before it goes out.
        Stream plain = stage == Stage.HoldsBackItsTlsFinish
            ? new HeldWrites(tcp.GetStream(), () => Interlocked.Increment(ref writes) > 1 ? held.Task : null)
            : tcp.GetStream();
        Task<SslStream> tls = Task.Run(() => ServerCaller.Secure(plain, Server));
        ServerCaller? player = null;
        string? route = stage switch
        {
            Stage.WaitsForItsEntry => "entry",
            Stage.WaitsForItsLogin => "loginUser",
            _ => null,
        };
        if (stage == Stage.WaitsForTheServersTlsFlight)
        {
            WaitUntil(() => slowed!.Hits > 0);
        }
        else if (stage == Stage.HoldsBackItsTlsFinish)
        {
            WaitUntil(() => Volatile.Read(ref writes) > 1);
        }
        else
        {
            player = new ServerCaller(tcp, await tls);
            if (route != null)
            {
                slowed = Controls.Stall(route);
                player.Send(route, new { uid = Uid, password = Uid });
                WaitUntil(() => slowed.Hits == 1);
            }
        }

        // The churn comes after the player's last bytes: before the TLS handshakes, or after them where the player is after its own.
        Elapse(1);
        bool churnsSecured = route != null;
        EndPoint[] churn = [.. Enumerable.Range(0, 3).Select(_ => churnsSecured ? Staller() : Scrap())];
        Assert.False(Controls.Keeps(churn[0]));

        slowed?.Dispose();
        held.TrySetResult();
        player ??= new ServerCaller(tcp, await tls);
        if (route != null)
            Assert.Equal("200", player.Receive()["code"]!.ToString());
        if (stage != Stage.WaitsForItsLogin)
            player.LogIn(Uid);
        Assert.Single(Controls.LoggedIn);
    }

    [Fact]
    public async Task AServerThatHasHadNoTimeForAChurnStillLetsInAPlayerWhoseGreetingIsWhole()
    {
        Restart(Options with { MaxWaitingConnections = 2 });
        Controls.Register(Uid);
        Task<SslStream> tls;
        TcpClient tcp;
        EndPoint first;
        using (RouteFault busy = Controls.HoldStarts())
        {
            // The server reads nothing of what the churn sent, and will not even look at the player's greeting.
            first = Scrap(isRead: false);
            Scrap(isRead: false);
            tcp = Dial(Server.ConnectorPort);
            Disposing(tcp);
            tls = Task.Run(() => ServerCaller.Secure(tcp.GetStream(), Server));
            WaitUntil(() => busy.Hits == 3);
            Assert.False(Controls.Keeps(first));
        }

        new ServerCaller(tcp, await tls).LogIn(Uid);
        Assert.Single(Controls.LoggedIn);
    }

    [Fact]
    public void AChurnOfWholeButTinyGreetingsGivesWayOnceTheServerWaitsForTheirRest()
    {
        Restart(Options with { MaxWaitingConnections = 2 });
        EndPoint first = Scrap(bytes: TinyTlsRecord);
        Scrap(bytes: TinyTlsRecord);

        using TcpClient tcp = Dial(Server.ConnectorPort);
        new ServerCaller(tcp, ServerCaller.Secure(tcp.GetStream(), Server)).LogIn(Uid);
        Assert.False(Controls.Keeps(first));
    }

    [Fact]
    public void CallersThatTheServerOwesAnswersKeepTheirPlacesAndOneMoreIsClosedWithNothingQueued()
    {
        const string Route = "getIsExistUser";
        Restart(Options with { MaxWaitingConnections = 2 });
        ServerCaller[] owed = [Connect(), Connect()];
        using (Controls.HoldWorld())
        {
            int queued = owed.Sum(caller => Enumerable.Range(0, 3).Sum(_ => caller.Send(Route, new { uid = "nobody" })));
            WaitUntil(() => Controls.QueuedBytes == queued);
            Elapse(1);

            // One more is through its TLS and finds no place free of what the server owes.
            using TcpClient newcomer = Dial(Server.ConnectorPort);
            Assert.True(IsClosed(ServerCaller.Secure(newcomer.GetStream(), Server)));
        }

        Assert.All(owed, caller => Assert.All(Enumerable.Range(0, 3), _ => Assert.Equal("200", caller.Receive()["code"]!.ToString())));
        Assert.Equal(6, Controls.TimesHandled(Route));
    }

    /// <summary>A caller that sends a scrap of a TLS greeting and stalls: the server waits on it, whether it has read it or not.</summary>
    /// <param name="isRead">Whether the server reads it; else it holds the connection's start, and the scrap waits unread.</param>
    /// <param name="bytes">What it sends; a scrap of a greeting unless given.</param>
    private EndPoint Scrap(bool isRead = true, byte[]? bytes = null)
    {
        TcpClient scrap = Dial(Server.ConnectorPort);
        Disposing(scrap);
        bytes ??= ScrapOfTls;
        scrap.GetStream().Write(bytes);
        EndPoint at = scrap.Client.LocalEndPoint!;
        WaitUntil(() => isRead ? Controls.WaitsOn(at) : Controls.Unread(at) == bytes.Length);
        return at;
    }

    /// <summary>A caller that shakes hands and stalls.</summary>
    private EndPoint Staller()
    {
        EndPoint at = Connect().Local;
        WaitUntil(() => Controls.WaitsOn(at));
        return at;
    }
}
