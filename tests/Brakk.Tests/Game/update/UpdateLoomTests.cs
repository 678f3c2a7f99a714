/*
 * Tests the two queues of Loom: actions that wait for a frame of the main thread, and background
 * jobs that share a limited number of places.
 */
using Brakk.Engine;
using Loom = Brakk.Game.BundleHotFix.Loom;

namespace Brakk.Tests;

public sealed class UpdateLoomTests : IDisposable
{
    private readonly UpdateRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void QueuedActionsRunInTheFrameThatTheyAreDueIn()
    {
        World world = rig.Boot();
        List<string> ran = [];
        Loom.QueueOnMainThread(() => ran.Add($"delayed {Time.Frame}"), 0.25f);
        Loom.QueueOnMainThread(() =>
        {
            ran.Add($"first {Time.Frame}");
            Loom.QueueOnMainThread(() => ran.Add($"second {Time.Frame}"));
        });

        for (int frame = 0; frame < 5; frame++)
            world.Step(0.1f);
        // With steps of 0.1 the delay of 0.25 has passed at 0.3, in frame 3. An action queued
        // while frame 1 runs its queue waits for frame 2.
        Assert.Equal(["first 1", "second 2", "delayed 3"], ran);
    }

    [Fact]
    public void TheNinthJobWaitsForAPlaceEvenFromOneThatFails()
    {
        rig.Boot();
        var release = new TaskCompletionSource();
        bool? ninthRanAfterRelease = null;
        for (int job = 0; job < Loom.maxThreads; job++)
            Loom.RunAsync(() => release.Task);
        Loom.RunAsync(() => ninthRanAfterRelease = release.Task.IsCompleted);

        // Still not quiet with maxThreads jobs tolerated, so one more is pending: the ninth.
        Assert.False(Background.WaitUntilQuiet(TimeSpan.FromMilliseconds(100), tolerated: Loom.maxThreads));
        // Fails the jobs that hold the places; a failure must free a place as success does.
        release.SetException(new IOException("lost"));
        Assert.True(Background.WaitUntilQuiet(TimeSpan.FromMinutes(1)));
        Assert.True(ninthRanAfterRelease);
        Assert.Equal(0, Loom.numThreads);
    }
}
