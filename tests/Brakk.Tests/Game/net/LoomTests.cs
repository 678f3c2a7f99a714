using Brakk.Engine;
using Brakk.Game;

namespace Brakk.Tests;

public sealed class LoomTests : IDisposable
{
    private readonly NetWorld _world = new();
    private readonly List<string> _ran = [];

    public LoomTests() => Loom.Initialize();

    [Fact]
    public void ActionsFromAWorkerRunInOrderInTheNextFrameWhateverOneOfThemDoes()
    {
        using var work = Background.Begin();
        Loom.RunAsync(() =>
        {
            Loom.QueueOnMainThread(() => _ran.Add("first"));
            Loom.QueueOnMainThread(() => throw new InvalidOperationException("broken"));
            Loom.QueueOnMainThread(() => Loom.QueueOnMainThread(() => _ran.Add("nested")));
            Loom.QueueOnMainThread(() => _ran.Add("last"));
            work.Dispose();
        });

        _world.Play(0.1f);
        Assert.Equal(["first", "last"], _ran);
        Assert.True(_world.HasLogged("broken"));
        _world.Play(0.1f);
        Assert.Equal(["first", "last", "nested"], _ran);
    }

    [Fact]
    public void ADelayedActionRunsOnceWhenGameTimeReachesIt()
    {
        Loom.QueueOnMainThread(() => _ran.Add("late"), 0.45f);
        _world.Play(0.4f);
        Assert.Empty(_ran);
        _world.Play(0.1f);
        Assert.Single(_ran);
        _world.Play(1);
        Assert.Single(_ran);
    }

    public void Dispose() => _world.Dispose();
}
