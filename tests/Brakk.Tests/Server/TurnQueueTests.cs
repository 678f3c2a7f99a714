using System.Collections.Concurrent;
using Brakk.Server;

namespace Brakk.Tests;

public sealed class TurnQueueTests
{
    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(30);

    /// <summary>Those that wait on a thread of their own, as the page does, and those that wait on none, as requests do.</summary>
    [Fact]
    public async Task TurnsAreGivenInTheOrderInWhichTheyWereAskedForHoweverTheCallersWait()
    {
        var turns = new TurnQueue();
        var served = new ConcurrentQueue<int>();
        turns.Enter();
        var callers = new List<Task>();
        for (int i = 0; i < 6; i++)
        {
            int number = i;
            void Serve()
            {
                served.Enqueue(number);
                turns.Exit();
            }

            if (number % 2 == 0)
            {
                callers.Add(turns.EnterAsync().ContinueWith(_ => Serve(), TaskScheduler.Default));
                Assert.Equal(number + 1, turns.Waiting);
                continue;
            }

            callers.Add(Task.Factory.StartNew(
                () =>
                {
                    turns.Enter();
                    Serve();
                },
                TaskCreationOptions.LongRunning));
#pragma warning disable RS0030 // The limit only ends a wait on a caller that never came.
            Assert.True(SpinWait.SpinUntil(() => turns.Waiting == number + 1, HangGuard));
#pragma warning restore RS0030
        }

        Assert.Empty(served);
        turns.Exit();
        await Task.WhenAll(callers).WaitAsync(HangGuard);
        Assert.Equal([0, 1, 2, 3, 4, 5], served);
        Assert.Equal(0, turns.Waiting);
    }
}
