/*
 * Checks tweens and sequences by running a bare game for set times and comparing the node's pose
 * with values worked out by hand. The node is hidden throughout, so the tests also rely on tweens
 * running on inactive objects.
 */
namespace Brakk.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly TestGame game = TestGame.Bare();
    /// <summary>
    /// Has to stay below the game field: initialisers run in order, and the node is added to the
    /// scene of that game.
    /// </summary>
    private readonly SceneObject node = Scenes.Add(new SceneObject("node").Hidden());

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.969f)]
    [InlineData(Ease.OutBack, 0.5f, 1.088f)]
    [InlineData(Ease.InBack, 0.5f, -0.088f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.766f)]
    public void Curves_have_their_usual_shape(Ease ease, float time, float expected) => Assert.Equal(expected, ease.At(time), 0.001f);

    [Fact]
    public void A_delayed_tween_starts_from_where_the_object_is_after_the_delay()
    {
        bool started = false;
        node.MoveXTo(200, 1).Delay(1).OnStart(() => started = true);
        game.Run(0.9f);
        node.X = 100;
        Assert.False(started);

        game.Run(0.6f);
        Assert.True(started);
        // Half of the second after the delay has passed, and the default ease is then at 0.75: 100
        // + 100 * 0.75 = 175. A start taken when the tween was made would give 150.
        Assert.Equal(175, node.X, 0.01f);
    }

    [Theory]
    [InlineData(LoopType.Restart, 25, 100)]
    [InlineData(LoopType.Yoyo, 75, 0)]
    [InlineData(LoopType.Incremental, 125, 200)]
    public void Loops_repeat_return_or_add_up(LoopType type, float inSecondRound, float atEnd)
    {
        int completions = 0;
        node.MoveXBy(100, 1).Ease(Ease.Linear).Loops(2, type).OnComplete(() => completions++);
        game.Run(1.25f);
        // A quarter into the second round: 25 from the start again, 100 - 25 on the way back, or
        // 100 + 25 on top.
        Assert.Equal(inSecondRound, node.X, 0.01f);
        game.Run(2);
        Assert.Equal((atEnd, 1), (node.X, completions));
    }

    [Fact]
    public void Tweens_are_reached_by_text_number_or_target()
    {
        node.MoveXTo(100, 1).Id("slide");
        node.MoveYTo(100, 1).Id(7);
        node.RotateBy(450, 1);
        Tweens.Kill("slide");
        Tweens.Pause(7);
        game.Run(0.5f);
        Assert.Equal(Vector3.Zero, node.LocalPosition);

        Tweens.Complete(node);
        // Complete also finishes the paused move, but the killed one stays at 0. The turn of 450
        // degrees reads as 90.
        Assert.Equal((0f, 100f, 90f, false), (node.X, node.Y, node.LocalAngle, Tweens.IsRunning(node)));
    }

    [Fact]
    public void A_looping_sequence_repeats_its_calls_and_never_drifts()
    {
        int calls = 0;
        new Sequence(node).Then(node.MoveYBy(5, 0.1f)).Then(node.PunchAngle(10, 0.3f)).Also(node.ShakeScale(0.2f, 0.3f))
            .ThenCall(() => calls++).Then(node.MoveYBy(-5, 0.1f)).ThenWait(0.5f).Loops(Tween.Forever);
        game.Run(0.2f);
        Assert.Equal(5, node.Y);
        Assert.NotEqual(0, node.LocalAngle);

        game.Run(9.6f);
        // One round lasts 0.1 + 0.3 + 0.1 + 0.5 = 1 s with its call at 0.4 s. At 9.8 s the tenth
        // call, at 9.4 s, is done and the round is in its closing wait, with everything back at
        // rest.
        Assert.Equal((10, 0f, 0f, Vector2.One), (calls, node.Y, node.LocalAngle, node.LocalScale));
    }

    [Fact]
    public void A_count_ends_exactly_on_a_large_number()
    {
        int shown = 0;
        // A float cannot hold this number; the nearest is 123,456,792, so the end value must not
        // pass through one.
        node.TweenInt(0, 123_456_789, 0.5f, value => shown = value);
        game.Run(1);
        Assert.Equal(123_456_789, shown);
    }
}
