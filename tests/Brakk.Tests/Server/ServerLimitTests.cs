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
        ServerCaller bystander = Captain("Ann"), hoarder = Captain("Bob");
        hoarder.Send(Route, new { topN = 200 });
        int replyLength = hoarder.Read()!.Value.Body.Length + Package.HeaderLength;
        long limit = Connection.MaxUnsentBytes;

        // Once the requests are carried out, what the server counts as queued is the replies that wait to be written; the
        // sockets' buffers, whatever their size, hold the rest. Less than the limit may wait for as long as the client likes.
        int sent = 0;
        for (long waiting = 0; waiting < limit * 9 / 10; waiting = Controls.QueuedBytes)
        {
            sent += SendAndAwait(hoarder, Route, (int)(limit / 20 / replyLength));
            Assert.True(Controls.OpenConnections == 2, $"Cut off with {waiting} bytes waiting, under the limit of {limit}.");
        }

        Assert.All(Enumerable.Range(0, sent), _ => Assert.Equal("200", hoarder.Receive()["code"]!.ToString()));

        // More is cut off as soon as more than the limit waits: the reply that goes beyond it is the last one sent.
        long most = 0;
        for (int batch = 0; Controls.OpenConnections == 2; batch++)
        {
            Assert.True(batch < 100, $"Still open with {most} bytes waiting, beyond the limit of {limit}.");
            SendAndAwait(hoarder, Route, (int)(limit / 4 / replyLength));
            if (Controls.OpenConnections == 2)
                most = Math.Max(most, Controls.QueuedBytes);
        }

        Assert.InRange(most, 0, limit + (2 * replyLength));
        bystander.Ok("getTimeStamp");
    }

    [Fact]
    public void AClientThatQueuesMoreThanItsShareIsClosedAndWhatItQueuedIsDropped()
    {
        ServerCaller bystander = Captain("Ann"), flooder = Captain("Bob");
        using (Controls.Stall(LongRoute))
        {
            // The stall holds every request of the route, so all that arrives stays queued: as much as the share, and no more.
            long share = Options.MaxQueuedBytesPerConnection, cost = flooder.Send(LongRoute, LongRequest);
            for (long queued = cost; ; queued += cost)
            {
                WaitUntil(() => Controls.QueuedBytes == queued || Controls.OpenConnections == 1);
                Assert.True(Controls.OpenConnections == 2, $"Closed with {queued} bytes queued, within the share of {share}.");
                if (queued + cost > share)
                    break;
                flooder.Send(LongRoute, LongRequest);
            }

            SendUntilCut(flooder, count: 1);
            WaitUntil(() => Controls.OpenConnections == 1 || Controls.QueuedBytes > share);
            Assert.True(Controls.OpenConnections == 1, $"Still open with {Controls.QueuedBytes} bytes queued, beyond {share}.");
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

            // Lifted only once the server is done with the connection, so that the request it held is lost with it.
            WaitUntil(() => !Controls.LoggedIn.Contains(greedy.Id));
        }

        Assert.Equal("200 200", $"{modest.Receive()["code"]} {modest.Receive()["code"]}");
        Assert.Equal(2, Controls.TimesHandled(LongRoute));
        WaitUntil(() => Controls.QueuedBytes == 0);
    }

    [Fact]
    public void BeyondTheQueuesOfAllConnectionsOthersAreClosedBeforeTheHostAndOnlyAsManyAsMustBe()
    {
        const int Others = 10, Stalled = 200_000;
        Restart(Options with { MaxQueuedBytes = (Others * Stalled) + 300_000 });
        ServerCaller host = Captain("Host", hostKey: HostKey);

        // Each of the others starts a long package and sends no more of it, so that all it sent stays queued.
        byte[] started = [.. Hex.Bytes("04 0F0000"), .. new byte[Stalled - Package.HeaderLength]];
        foreach (ServerCaller other in Enumerable.Range(0, Others).Select(_ => Connect()))
            other.Write(started);
        WaitUntil(() => Controls.QueuedBytes == Others * Stalled);

        // The host's save, longer than what any other holds, is carried out; two others make room for it.
        host.Ok(LongRoute, new { channelId = "c", notes = new string('x', 614_000) });
        WaitUntil(() => Controls.OpenConnections == Others - 1);
        host.Ok("getTimeStamp");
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

    [Fact]
    public void AnEventLongerThanAnyThatTheGameReportsIsRefused()
    {
        ServerCaller ann = Captain("Ann");
        string attachment = new('\u0001', MailBounds.MaxConfigureLength), padding = new('x', 100_000);
        ann.Ok("setEvent", new { eventType = "MessagePanelGetReward", config = attachment });
        Assert.Equal(400, ann.Code("setEvent", new { eventType = "Bulk", padding }));
        Assert.Equal(400, ann.Code("setShopEvent", new { name = "Gems", padding }));
    }

    /// <summary>
    /// Each other program's first request has begun and waits for the world's turn, as behind a long request; the rest wait in
    /// its queue. Past the finishing time, none of them takes the world, so the quit waits on no more than the host's saves.
    /// </summary>
    [Fact]
    public void AStopCarriesOutAllThatTheHostQueuedButWhatOthersQueuedOnlyForTheFinishingTime()
    {
        const string Save = "setEvent", Cheap = "getIsExistUser";
        ServerCaller host = Captain("Host", hostKey: HostKey);
        ServerCaller[] others = [Captain("Bob"), Captain("Cy"), Captain("Di")];
        Task stopping;
        using (RouteFault watched = Controls.LoseReplies(Cheap))
        using (Controls.HoldWorld())
        {
            int queued = others.Sum(other => Enumerable.Range(0, 20).Sum(_ => other.Send(Cheap, new { uid = "nobody" })))
                + Enumerable.Range(0, 5).Sum(at => host.Send(Save, new { eventType = "Save", config = $"{at}" }));
            WaitUntil(() => Controls.QueuedBytes == queued && watched.Hits == others.Length);

            // The bound counts from the stop, by connection time, and only the other programs' connections are given one.
            int timers = TimersSet;
            stopping = Task.Run(Server.Dispose);
            WaitUntil(() => TimersSet == timers + others.Length);
            Elapse((int)Service.FinishingTime.TotalSeconds);
        }

        WaitUntil(() => stopping.IsCompleted);
        Assert.True(stopping.IsCompletedSuccessfully);
        Assert.Equal("5 0", $"{Controls.TimesHandled(Save)} {Controls.TimesHandled(Cheap)}");
    }

    /// <summary>Even the host's order, asked for after the stop has begun, finds the world closed rather than its database.</summary>
    [Fact]
    public async Task AfterAStopNobodyTakesTheWorld()
    {
        string ann = Captain("Ann").Id;
        Task stopping;
        Task<Order> order;
        using (Controls.HoldWorld())
        {
            stopping = Task.Run(Server.Dispose);
            order = Server.TellOfOrderAsync(ann, "新手优惠");

            // Only a test that is failing waits this long, with the order stuck behind the hold.
            await Assert.ThrowsAnyAsync<OperationCanceledException>(() => order.WaitAsync(TimeSpan.FromSeconds(30)));
        }

        await stopping;
        Restart();
        Assert.Empty(Controls.UnfinishedOrdersOf(ann));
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

    /// <summary>Sends requests, and waits until all are carried out or the server has cut the connection.</summary>
    /// <returns>How many were sent.</returns>
    private int SendAndAwait(ServerCaller caller, string route, int count)
    {
        int handled = Controls.TimesHandled(route), sent = 0;
        try
        {
            for (; sent < count; sent++)
                caller.Send(route, new { topN = 200 });
        }
        catch (IOException)
        {
            // The server has closed the connection.
        }

        WaitUntil(() => Controls.TimesHandled(route) == handled + sent || Controls.OpenConnections == 1);
        return sent;
    }

    [Fact]
    public async Task IdleConnectionsBeyondThePagePortsBoundGiveWaySoThatThePageAnswersAndPlayersStillGetIn()
    {
        Restart(Options with { MaxPageConnections = 4 });
        TcpClient[] idle = [.. Enumerable.Range(0, 10).Select(_ => Dial(Server.PagePort))];

        // The oldest give way to newcomers, and a request that comes while the bound is full is answered all the same.
        Assert.All(idle[..6], socket => Assert.True(IsClosed(socket)));
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync(Server.MaintenanceUrl)).StatusCode);
        Assert.True(IsClosed(idle[6]));
        Captain("Ann").Ok("getTimeStamp");
        Array.ForEach(idle, socket => socket.Dispose());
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

    private static void AssertBeatAnswered(ServerCaller caller)
    {
        caller.Write(new Package(PackageType.Heartbeat).ToBytes());
        Assert.Equal(PackageType.Heartbeat, caller.Read()?.Type);
    }
}
