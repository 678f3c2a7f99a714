/*
 * Checks that actions queued through Loom run while the game plays its frames, in order and once
 * each. The tests collect names in a shared list and play short stretches of time between their
 * checks.
 */
using Brakk.Engine;
using Brakk.Game;

namespace Brakk.Tests;

public sealed class LoomTests : IDisposable
{
    private readonly NetWorld world = new();
    private readonly List<string> ran = [];

    public LoomTests() => Loom.Initialize();

    [Fact]
    public void ActionsFromAWorkerRunInOrderInTheNextFrameWhateverOneOfThemDoes()
    {
        using var work = Background.Begin();
        Loom.RunAsync(() =>
        {
            // The third action queues another while the queue is being worked off; that one has to
            // wait for a later frame. The exception of the second is logged and does not hold up
            // the last.
            Loom.QueueOnMainThread(() => ran.Add("first"));
            Loom.QueueOnMainThread(() => throw new InvalidOperationException("broken"));
            Loom.QueueOnMainThread(() => Loom.QueueOnMainThread(() => ran.Add("nested")));
            Loom.QueueOnMainThread(() => ran.Add("last"));
            work.Dispose();
        });

        world.Play(0.1f);
        Assert.Equal(["first", "last"], ran);
        Assert.True(world.HasLogged("broken"));
        world.Play(0.1f);
        Assert.Equal(["first", "last", "nested"], ran);
    }

    [Fact]
    public void ADelayedActionRunsOnceWhenGameTimeReachesIt()
    {
        // Due between the checks at 0.4 and 0.5 seconds; the further second shows that it is not
        // repeated.
        Loom.QueueOnMainThread(() => ran.Add("late"), 0.45f);
        world.Play(0.4f);
        Assert.Empty(ran);
        world.Play(0.1f);
        Assert.Single(ran);
        world.Play(1);
        Assert.Single(ran);
    }

    public void Dispose() => world.Dispose();
}
