using System.Collections.Concurrent;
using Brakk.Server;

namespace Brakk.Tests;

public sealed class TurnQueueTests
{
    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task TurnsAreGivenInTheOrderInWhichTheyWereAskedFor()
    {
        var turns = new TurnQueue();
        var served = new ConcurrentQueue<int>();
        turns.Enter();
        var callers = new List<Task>();
        for (int i = 0; i < 4; i++)
        {
            int number = i;
            callers.Add(Task.Factory.StartNew(
                () =>
                {
                    turns.Enter();
                    served.Enqueue(number);
                    turns.Exit();
                },
                TaskCreationOptions.LongRunning));
#pragma warning disable RS0030 // The limit only ends a wait on a caller that never came.
            Assert.True(SpinWait.SpinUntil(() => turns.Waiting == number + 1, HangGuard));
#pragma warning restore RS0030
        }

        turns.Exit();
        await Task.WhenAll(callers).WaitAsync(HangGuard);
        Assert.Equal([0, 1, 2, 3], served);
        Assert.Equal(0, turns.Waiting);
    }
}
