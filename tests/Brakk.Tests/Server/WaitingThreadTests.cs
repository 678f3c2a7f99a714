namespace Brakk.Tests;

/// <summary>Alone, so that the threads that other tests start and end do not blur the count.</summary>
[Collection(nameof(QueueBudgetTests))]
public sealed class WaitingThreadTests : ServerTestBase
{
    private const string Route = "getIsExistNickNack";

    /// <summary>More than the pool keeps ready, so that a wait that held a thread each could not all begin in time.</summary>
    private const int Callers = 160;

    [Fact]
    public void RequestsThatWaitForTheWorldsTurnHoldNoThread()
    {
        ServerCaller[] callers = [.. Enumerable.Range(0, Callers).Select(at => Captain($"Waiter{at}"))];
        int waited = Controls.TimesWaited(Route), threads = ThreadPool.ThreadCount;
        using (Controls.HoldWorld())
        {
            foreach (ServerCaller caller in callers)
                caller.Send(Route, new { nickName = "Eve" });
            WaitUntil(() => Controls.TimesWaited(Route) == waited + Callers);
            Assert.True(ThreadPool.ThreadCount - threads < Callers / 4, $"{ThreadPool.ThreadCount - threads} more threads");
        }

        Assert.All(callers, caller => Assert.Equal("200", caller.Receive()["code"]!.ToString()));
    }
}
