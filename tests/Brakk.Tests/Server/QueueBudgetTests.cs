using Brakk.Server;

namespace Brakk.Tests;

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
}
