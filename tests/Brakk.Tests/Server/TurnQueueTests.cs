using System.Collections.Concurrent;
using Brakk.Server;

namespace Brakk.Tests;

public sealed class TurnQueueTests
{
    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(30);

    /// <summary>Those that may give up their place, as requests do, and those that may not, as the host's orders.</summary>
    [Fact]
    public async Task TurnsAreGivenInTheOrderInWhichTheyWereAskedForHoweverTheCallersWaitAndTheHostsFirst()
    {
        var turns = new TurnQueue();
        var served = new ConcurrentQueue<int>();
        await turns.EnterAsync();
        using var never = new CancellationTokenSource();
        var callers = new List<Task>();
        void Serve(int number)
        {
            served.Enqueue(number);
            turns.Exit();
        }

        for (int i = 0; i < 6; i++)
        {
            int number = i;
            Task turn = number % 2 == 0 ? turns.EnterAsync() : turns.EnterAsync(cancel: never.Token);
            Assert.False(turn.IsCompleted);
            callers.Add(turn.ContinueWith(_ => Serve(number), TaskScheduler.Default));
        }

        // The game that hosts the server goes before all who wait, however late it asks.
        callers.Add(turns.EnterAsync(first: true).ContinueWith(_ => Serve(6), TaskScheduler.Default));
        Assert.Empty(served);
        turns.Exit();
        await Task.WhenAll(callers).WaitAsync(HangGuard);
        Assert.Equal([6, 0, 1, 2, 3, 4, 5], served);

        // The last to be served has let go, and nobody waits any more.
        Assert.True(turns.EnterAsync().IsCompletedSuccessfully);
    }

    [Fact]
    public async Task ACallerWhoGivesUpLeavesItsPlaceAndAfterTheCloseNobodyIsServed()
    {
        var turns = new TurnQueue();
        await turns.EnterAsync();
        using var givingUp = new CancellationTokenSource();
        using var late = new CancellationTokenSource();
        Task quitter = turns.EnterAsync(cancel: givingUp.Token), next = turns.EnterAsync(cancel: late.Token);
        givingUp.Cancel();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => quitter.WaitAsync(HangGuard));

        // The turn goes past the one who gave up. Once it is given, giving up comes too late to take it back.
        turns.Exit();
        await next.WaitAsync(HangGuard);
        late.Cancel();
        Task[] waiters = [turns.EnterAsync(), turns.EnterAsync(first: true), turns.EnterAsync(cancel: late.Token)];

        Task closing = turns.CloseAsync();
        Assert.False(closing.IsCompleted);
        Assert.All(waiters, waiter => Assert.True(waiter.IsCanceled));
        Assert.True(turns.EnterAsync(first: true).IsCanceled);
        turns.Exit();
        await closing.WaitAsync(HangGuard);
        Assert.True(turns.EnterAsync().IsCanceled);
    }
}
