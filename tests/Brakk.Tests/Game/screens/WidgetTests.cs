/*
 * Checks single widgets on a bare game: tweens, progress bars, page dots and particle effects.
 * Each test sets its widget up by hand and compares angles, sizes or active flags, so the expected
 * figures follow from the ranges given beside them. Widgets that change over time are put into the
 * scene and moved on with game.Run, while the plain bar is read at once without one.
 */
using static Brakk.Engine.Nodes;

namespace Brakk.Tests;

public sealed class WidgetTests : IDisposable
{
    private readonly TestGame game = TestGame.Bare();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ARotationAddsToItsBeginningAndAReplayDoesNotStack()
    {
        TweenAnimation spin = Scenes.Add(new TweenAnimation
        {
            autoPlay = true,
            tweenType = TweenAnimation.TweenType.Rotate,
            begin = new(0, 0, 10),
            end = new(0, 0, 90),
        });
        game.Run(0.5f);
        spin.Play();
        game.Run(0.5f);
        // The end value is added to the beginning: halfway through one second the angle is 10 + 90
        // / 2 = 55. Play at that same point earlier starts over from 10, so the replay reads 55
        // again, and the rest comes to 10 + 90 = 100.
        Assert.Equal(55, spin.Owner.LocalAngle, 0.1);

        game.Run(1);
        Assert.Equal(100, spin.Owner.LocalAngle, 0.1);
    }

    [Fact]
    public void AnAreaGoesWhenItsHideEndsUnlessItIsShownMeanwhile()
    {
        AreaTweenControl area = Scenes.Add(new AreaTweenControl
        {
            ShowPos = new(5, 6, 0),
            HidePos = new(0, 900, 0),
            ShowTweenMode = AreaTweenControl._ShowTweenMode.HorizontalEnlarge,
        });
        area.Hide();
        game.Run(0.3f);
        area.Show();
        // Showing again starts at once from a width of zero, although the hide was still running.
        Assert.Equal(new Vector2(0, 1), area.Owner.LocalScale);
        // Runs past the moment when the interrupted hide would have ended, which must not switch
        // the area off.
        game.Run(1);
        Assert.Equal((true, area.ShowPos, Vector2.One), (area.Owner.Active, area.Owner.LocalPosition, area.Owner.LocalScale));

        area.Hide();
        game.Run(0.3f);
        Assert.True(area.Owner.Active);
        game.Run(0.2f);
        Assert.False(area.Owner.Active);
    }

    /// <summary>
    /// A quarter gives 10 + 0.25 * 100 = 35, and 1.5 is cut to 1 and gives 110. Negative values and
    /// NaN are stored as 0, where the fill is hidden instead of drawn at its minimum of 10; a null
    /// width stands for that.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1, 110)]
    [InlineData(0.25f, 0.25f, 35)]
    [InlineData(-0.2f, 0, null)]
    [InlineData(float.NaN, 0, null)]
    public void ABarClampsItsValueAndHidesAtNothing(float given, float stored, int? width)
    {
        var fill = new Sprite();
        var bar = new ProgressBarNoMask { changeSprite = fill, minX = 10, maxX = 110, Value = given };
        Assert.Equal((stored, width), (bar.Value, fill.Owner.Active ? (int?)fill.Width : null));
    }

    [Fact]
    public void TheTrailOfAnEmptiedBarShrinksAwayUnlessTheBarFillsAgain()
    {
        Sprite fill = new() { Size = new(100, 20) }, trail = new() { Size = new(100, 20) };
        var bar = Scenes.Add(new ProgressBarWithAnim { changeSprite = fill, animSprite = trail, maxX = 100 }.Holding(trail, fill));
        bar.SetProgress(0);
        game.Run(0.5f);
        // The fill disappears immediately, while the trail has shrunk from 100 to 25 after half a
        // second.
        Assert.Equal((false, 25), (fill.Owner.Active, MathF.Round(trail.Width)));

        // Filling the bar while the trail is still shrinking must call off the trail's
        // disappearance, and both settle at 0.6 * 100 = 60.
        bar.SetProgress(0.6f);
        game.Run(1);
        Assert.Equal((true, 60, 60), (trail.Owner.Active, MathF.Round(fill.Width), MathF.Round(trail.Width)));

        bar.SetProgress(0);
        game.Run(1);
        Assert.False(trail.Owner.Active);
    }

    [Fact]
    public void PageDotsAreMadeOnceAndPagingWrapsAround()
    {
        SceneObject dot = Group("Dot"), marker = Group("Marker");
        Grid grid = new Grid { cellWidth = 30, IsInOrder = true }.Holding(dot);
        PagePoint dots =
            Scenes.Add(new PagePoint { backSprite = dot, curPage = marker, gird = grid }.Holding(grid, marker));

        dots.Init(3, 1, firstInit: true);
        // The second Init must reuse the dots. The grid then has three children, the first of them
        // the dot that served as pattern.
        dots.Init(3, 0, firstInit: false);

        // The tuple is evaluated from left to right, so marker.X is read after PrePage has gone
        // from page 0 to 2, at 2 * 30 = 60. NextPage then wraps from 2 to 0.
        Assert.Equal((3, 2, 60), (grid.Owner.Children.Count, dots.PrePage(), marker.X));
        Assert.Equal((0, 0), (dots.NextPage(), marker.X));
    }

    [Fact]
    public void AnEffectReturnsOnTimeOnRequestOrWithItsParent()
    {
        UiPSManager effects = Templates.Instantiate(nameof(PublicSceneObj))!.GetAll<UiPSManager>().Single();
        SceneObject chest = Scenes.Add(Group("Chest")), doomed = Scenes.Add(Group("Doomed"));
        // The last argument is the lifetime in seconds; with -1 the effect stays until it is
        // recycled or its parent is destroyed.
        UiPSParam timed = new("UI_jinbi01", chest, default, 0.5f), kept = new("UI_xiangzi01", chest, default, -1);
        foreach (UiPSParam request in new[] { timed, kept, new("UI_xiangzi01", doomed, default, -1) })
            Assert.NotNull(effects.PlayPS(request));

        doomed.Destroy();
        game.Run(0.4f);
        // At 0.4 seconds only the effect on the destroyed parent has gone; the timed one follows
        // by 0.6.
        Assert.Equal([timed, kept], effects.PSList);
        game.Run(0.2f);
        Assert.Equal([kept], effects.PSList);

        effects.Recycle(kept);
        // Recycling the same effect twice must do no harm, and the effect has to leave its parent
        // as well as the list.
        effects.Recycle(kept);
        Assert.Empty(effects.PSList);
        Assert.Empty(chest.Children);
    }
}
