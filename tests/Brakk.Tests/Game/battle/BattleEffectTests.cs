/*
 * Checks the life of a battle effect in the manager: its delayed start, its turning with a parent,
 * its reuse and its removal. No battle is needed, only a manager added to an empty scene. Playing
 * a request fills in its psTrans, the scene object that the tests then watch while game time runs.
 */
namespace Brakk.Tests;

public sealed class BattleEffectTests : IDisposable
{
    private const string Effect = "FX_shouji01";
    private readonly TestGame game = TestGame.Bare(new TestOptions { IsWatched = true });
    private readonly BrakkPSManager effects = Scenes.Add(BrakkPSManager.Build());

    public void Dispose() => game.Dispose();

    [Fact]
    public void ADelayedEffectAppearsWhereItsTargetThenIsAndLivesFromThen()
    {
        SceneObject target = Scenes.Add(new SceneObject("Target"));
        var request = new BrakkPSParam(Effect, 1, target, 0.5f, Vector3.Zero);
        effects.PlayBrakkPS(request);
        SceneObject instance = request.psTrans!;

        // The effect is due at 0.5 seconds and lives for 1. It must take the target's place at
        // that moment, 80, and ignore the later move to 200. At 1.45 seconds it still shows; at
        // 1.6 it is gone.
        game.Run(0.45f);
        Assert.False(instance.Active);
        target.X = 80;
        game.Run(0.1f);
        target.X = 200;
        game.Run(0.9f);
        Assert.Equal((true, 80), (instance.Active, instance.Position.X));

        game.Run(0.15f);
        Assert.False(instance.Active);
        Assert.Empty(effects.PSList);
    }

    [Fact]
    public void AnUprightEffectTurnsWithItsParentAfterwardsAndComesBackUnturned()
    {
        SceneObject ship = Scenes.Add(new SceneObject("Ship").Rotated(20));
        var request = new BrakkPSParam(Effect, ship, Vector3.Zero) { rotateWithParent = false, angle = new Vector3(0, 180, 0) };
        effects.PlayBrakkPS(request);
        game.Run(3);
        SceneObject instance = request.psTrans!;
        // The effect started upright on a ship tilted by 20, so turning the ship to 30 must tilt
        // it by the difference, 10.
        ship.LocalAngle = 30;
        Assert.Equal(10, instance.Angle, 0.01f);

        // Recycling twice must store the instance once; otherwise the two requests below would
        // share it.
        effects.Recycle(request);
        effects.Recycle(request);
        BrakkPSParam first = new(Effect, 1, Vector3.Zero, 0), second = new(Effect, 1, Vector3.Zero, 0);
        effects.PlayBrakkPS(first);
        effects.PlayBrakkPS(second);
        game.Step();

        Assert.Same(instance, first.psTrans);
        Assert.NotSame(instance, second.psTrans);
        Assert.Equal((0, 0), (instance.Angle, instance.Turn));
    }

    [Fact]
    public void EffectsWhoseParentIsDestroyedAreForgotten()
    {
        SceneObject item = Scenes.Add(new SceneObject("Item"));
        // One effect is already playing and the other still waits out its delay. The second after
        // the item's end covers that delay, so a late start would show.
        effects.PlayBrakkPS(new BrakkPSParam(Effect, item, Vector3.Zero));
        effects.PlayBrakkPS(new BrakkPSParam(Effect, item, Vector3.Zero) { delayTime = 0.5f });
        game.Step();

        item.Destroy();
        game.Run(1);

        Assert.Empty(effects.PSList);
    }
}
