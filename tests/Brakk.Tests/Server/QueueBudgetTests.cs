using Brakk.Server;

namespace Brakk.Tests;

/// <summary>Alone, so that no other test's collection counts here.</summary>
[CollectionDefinition(nameof(QueueBudgetTests), DisableParallelization = true)]
[Collection(nameof(QueueBudgetTests))]
public sealed class QueueBudgetTests
{
    [Fact]
    public void AConnectionBeyondItsShareOrTheGreediestBeyondTheWholeIsOverdrawnAndItsBytesNoLongerCount()
    {
        var budget = new QueueBudget(perConnection: 10, inAll: 25);
        var overdrawn = new List<string>();
        QueueShare Open(string name) => budget.Open(() => overdrawn.Add(name));
        QueueShare reader = Open("reader"), hoarder = Open("hoarder"), player = Open("player");

        // A reply may be longer than what a connection may read, but it counts towards the whole.
        Assert.True(reader.Take(8) && hoarder.TakeReply(12) && player.Take(4));
        Assert.Equal(24, budget.Held);
        Assert.True(player.Take(2));
        Assert.Equal(["hoarder"], overdrawn);
        Assert.Equal(14, budget.Held);
        Assert.False(hoarder.TakeReply(1));

        Assert.False(reader.Take(3));
        Assert.Equal(["hoarder", "reader"], overdrawn);
        player.Give(6);
        Assert.Equal(0, budget.Held);

        reader.Dispose();
        hoarder.GiveReply(12);
        Assert.True(Open("newcomer").Take(10));
        Assert.Equal(10, budget.Held);
    }

    [Fact]
    public void BeyondTheWholeTheGreediestOthersAreOverdrawnUntilTheRestFitAndTheHostOnlyWhenNoOtherHoldsAnything()
    {
        var budget = new QueueBudget(perConnection: 100, inAll: 30);
        var overdrawn = new List<string>();
        bool hasShownKey = false;
        QueueShare host = budget.Open(() => overdrawn.Add("host"), () => hasShownKey);
        QueueShare Open(string name) => budget.Open(() => overdrawn.Add(name));
        QueueShare first = Open("first"), second = Open("second"), small = Open("small");
        Assert.True(first.Take(10) && second.TakeReply(9) && small.Take(5) && host.Take(5));

        // Known as the host once its handshake shows the key, it holds the most, yet the others make room for it.
        hasShownKey = true;
        Assert.True(host.Take(15));
        Assert.Equal(["first", "second"], overdrawn);
        Assert.Equal(25, budget.Held);
        Assert.True(host.Take(10));
        Assert.False(small.Take(1));
        Assert.Equal(30, budget.Held);

        // Alone beyond the whole, the host is held to it as well.
        Assert.False(host.Take(1));
        Assert.Equal(["first", "second", "small", "host"], overdrawn);
        Assert.Equal(0, budget.Held);
    }

    [Fact]
    public void ClosingOverdrawnConnectionsForcesNoCollection()
    {
        var budget = new QueueBudget(perConnection: 10, inAll: 1_000);
        long fullBlocking = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;

        // What each read beyond its share, and then what goes on while the queues hold more than they may at once.
        for (int connection = 0; connection < 50; connection++)
        {
            QueueShare share = budget.Open(() => { });
            Assert.False(share.Take(11));
            share.Dispose();
        }

        QueueShare player = budget.Open(() => { });
        for (int request = 0; request < 300; request++)
        {
            Assert.True(player.Take(10));
            player.Give(10);
        }

        // Work queued on the thread pool before this marker has been taken up once the marker has run.
        using var marker = new ManualResetEventSlim();
        ThreadPool.QueueUserWorkItem(_ => marker.Set());
#pragma warning disable RS0030 // The limit only ends a wait on a pool that has stopped.
        Assert.True(marker.Wait(TimeSpan.FromSeconds(30)));
#pragma warning restore RS0030
        Assert.Equal(fullBlocking, GC.GetGCMemoryInfo(GCKind.FullBlocking).Index);
    }
}
