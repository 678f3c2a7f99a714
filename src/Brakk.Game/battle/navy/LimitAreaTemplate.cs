/*
 * Assembles the arena's limits: Build makes two buoys and two mirrored fleets, gives them to
 * LimitArea's fields and hangs the same objects under it. The buoys get their place here, while
 * the fleets get theirs only when BrakkNavy.StartMove runs.
 */
namespace Brakk.Game;

public static class LimitAreaTemplate
{
    /// <summary>How far from the middle of the arena the buoys lie.</summary>
    public const float BuoyX = 1350;

    public static LimitArea Build()
    {
        var area =
            new LimitArea { leftNavy = Fleet(true), rightNavy = Fleet(false), leftWarn = Buoy(-BuoyX), rightWarn = Buoy(BuoyX) };
        return area.Holding(area.leftWarn, area.rightWarn, area.leftNavy, area.rightNavy).Ordered(ArenaOrder.Navy);
    }

    /// <summary>
    /// The sway sits on the picture and not on the buoy, so the collider keeps still while the buoy
    /// bobs.
    /// </summary>
    private static BrakkWarn Buoy(float x) => new BrakkWarn().At(x, -140).With(new BoxCollider(100, 280)).Holding(
        new Sprite("navy_buoy").With(new Sway { Move = new Vector2(0, 6), Tilt = 4, Period = 2.8f })
            .Holding(Emitters.Halo(1.1f, 0xff4030, 0.9f).At(0, 72)));

    private static BrakkNavy Fleet(bool isLeft)
    {
        // The animations are made first and read back from the fleet below, so that those
        // BrakkNavy plays and stops are the ones in the scene.
        var fleet =
            new BrakkNavy { isLeft = isLeft, tuijinqiAnim = Propeller(), weapon1Anim = Gun(100, 84), weapon2Anim = Gun(262, 64) };
        // A scale of -1 mirrors the right fleet whole, so the offsets below are written for the
        // left one only.
        return fleet.Scaled(isLeft ? 1 : -1, 1).Hidden()
            .With(new BoxCollider(600, 240) { Offset = new Vector2(20, -110) })
            .Holding(
                new Sprite("navy_ship") { Colour = Colour.Hex(0xb4c0dc) }.Named("Escort").At(-430, -54).Scaled(0.8f)
                    .With(Rocking(0.4f)),
                Group("Flagship", fleet.tuijinqiAnim, new Sprite("navy_ship"), fleet.weapon1Anim, fleet.weapon2Anim)
                    .With(Rocking(0)));
    }

    /// <summary>
    /// Different phases, 0.4 and 0, keep the escort and the flagship from bobbing in step.
    /// </summary>
    private static Sway Rocking(float phase) => new() { Move = new Vector2(0, 5), Tilt = 1, Period = 2.8f, Phase = phase };

    private static TweenAnimation Propeller() => new TweenAnimation
    {
        tweenType = TweenAnimation.TweenType.Rotate,
        end = new Vector3(0, 0, -360),
        useTime = 0.4f,
        loopTimes = Tween.Forever,
    }.With(new Sprite("navy_propeller")).At(-226, -168);

    /// <summary>
    /// The tween works on whole positions, so begin repeats the place given to At: a gun at x 100
    /// kicks back to 88 and returns.
    /// </summary>
    private static TweenAnimation Gun(float x, float y) => new TweenAnimation
    {
        autoPlay = true,
        begin = new Vector3(x, y, 0),
        end = new Vector3(x - 12, y, 0),
        useTime = 0.55f,
        loopTimes = Tween.Forever,
        looptype = LoopType.Yoyo,
        easeType = Ease.OutExpo,
    }.With(new Sprite("navy_gun")).At(x, y);
}
