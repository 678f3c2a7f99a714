using System.Collections.Concurrent;
using Brakk.Server;

namespace Brakk.Tests;

public sealed class TurnQueueTests
{
    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(30);

    /// <summary>Those that wait on a thread of their own, as the page does, and those that wait on none, as requests do.</summary>
    [Fact]
    public async Task TurnsAreGivenInTheOrderInWhichTheyWereAskedForHoweverTheCallersWaitAndTheHostsFirst()
    {
        var turns = new TurnQueue();
        var served = new ConcurrentQueue<int>();
        turns.Enter();
        var callers = new List<Task>();
        void Serve(int number)
        {
            served.Enqueue(number);
            turns.Exit();
        }

        for (int i = 0; i < 6; i++)
        {
            int number = i;
            if (number % 2 == 0)
            {
                callers.Add(turns.EnterAsync().ContinueWith(_ => Serve(number), TaskScheduler.Default));
                Assert.Equal(number + 1, turns.Waiting);
                continue;
            }

            callers.Add(Task.Factory.StartNew(
                () =>
                {
                    turns.Enter();
                    Serve(number);
                },
                TaskCreationOptions.LongRunning));
#pragma warning disable RS0030 // The limit only ends a wait on a caller that never came.
            Assert.True(SpinWait.SpinUntil(() => turns.Waiting == number + 1, HangGuard));
#pragma warning restore RS0030
        }

        // The game that hosts the server goes before all who wait, however late it asks.
        callers.Add(turns.EnterAsync(first: true).ContinueWith(_ => Serve(6), TaskScheduler.Default));
        Assert.Empty(served);
        turns.Exit();
        await Task.WhenAll(callers).WaitAsync(HangGuard);
        Assert.Equal([6, 0, 1, 2, 3, 4, 5], served);
        Assert.Equal(0, turns.Waiting);
    }
}
