/*
 * Builds two sea creatures out of sprites, sways and clips: the tentacles that grip a ship, and
 * the Leviathan with the LeviathanControl that drives it. Both share Arm, a chain of three joints.
 * Head and Hand return clip players whose clips move children by path, such as "Head/Shut", so a
 * renamed child needs its key paths changed too. Head and hands wait at Depth until a clip raises
 * them.
 */
using static Brakk.Game.LeviathanControl;

namespace Brakk.Game;

public static class MonsterTemplates
{
    /// <summary>How far below its waking place the monster sleeps: out of every view.</summary>
    private const float Depth = -700;

    /// <summary>Two arms that grip a ship from either end, once their origin has risen to its keel.</summary>
    [Template("PS/chushou")]
    public static INode Tentacles() => Group("Tentacles",
            Arm(0).At(-160, -50).Scaled(0.9f),
            Arm(0.4f).At(160, -50).Scaled(-0.82f, 0.82f),
            Emitters.Rising("fx_bubble", 9, new Vector2(380, 20), 0.7f).At(0, 30))
        .Ordered(ArenaOrder.Trails);

    public static LeviathanControl Leviathan()
    {
        var root = new SceneObject("Leviathan");
        // The root has to exist before the hands, because their colliders report to it, and it is
        // the root that carries LeviathanControl. The right hand is the left one mirrored by a
        // scale of -1.
        ClipPlayer left = Hand(root).At(-1200, 0), right = Hand(root).At(1200, 0).Scaled(-1, 1);
        ClipPlayer body = Head();
        root.Holding(body, left, right).At(0, Seascape.SeaLevel).Ordered(ArenaOrder.BehindShips);
        // The colliders are fetched from the hands' own objects, where Hand put them. The two
        // attached effects stay hidden until StartEndGame shows them.
        return root.Add(new LeviathanControl
        {
            rb2d = root.Add(new Body { GravityScale = 0, IsSimulated = false }),
            body = body,
            leftHand = left,
            rightHand = right,
            leftCollider = left.Owner.Require<Collider>(),
            rightCollider = right.Owner.Require<Collider>(),
            leftPS = left.Owner.Attach(Templates.Build("PS/FX_tuijinqi02")!.At(0, 40).Hidden()),
            rightPS = right.Owner.Attach(Templates.Build("PS/FX_tuijinqi02")!.At(0, 40).Hidden()),
        });
    }

    /// <summary>
    /// Each clip starts where the one before it rests, so the head does not jump: Sleep and Startle
    /// start at Depth, Startle ends at -30, and Awake starts and ends there. The eyes change from
    /// shut to open between 0.7 and 0.75 seconds, just as the head reaches its full height of 0.
    /// </summary>
    private static ClipPlayer Head() => new ClipPlayer(
            new Clip(Sleep, 4).Keys("Head", Channel.Y, (0, Depth), (2, Depth + 16), (4, Depth)),
            new Clip(Startle, 1.2f)
                .Keys("Head", Channel.Y, (0, Depth), (0.7f, 0), (1.2f, -30))
                .Keys("Head/Shut", Channel.Opacity, (0.7f, 1), (0.75f, 0))
                .Keys("Head/Open", Channel.Opacity, (0.7f, 0), (0.75f, 1)),
            new Clip(Awake, 1.6f).Keys("Head", Channel.Y, (0, -30), (0.8f, -12), (1.6f, -30)))
        .Holding(new Sprite("monster_head").Named("Head").At(0, Depth).Scaled(1.7f).Holding(
            new Sprite("monster_eyes_shut").Named("Shut").At(0, 130),
            new SceneObject("Open") { Opacity = 0 }.At(0, 136).With(new Sprite("monster_eyes_open"))));

    /// <summary>
    /// The clips move the child "Arm" and leave the hand itself to LeviathanControl, which slides
    /// it sideways. The collider sits on the hand, so it does not rise with the arm, and it starts
    /// disabled so that a sleeping monster touches nothing.
    /// </summary>
    private static ClipPlayer Hand(SceneObject listener) => new ClipPlayer(
            new Clip(Strike, 0.8f).Keys("Arm", Channel.Y, (0, Depth), (0.6f, 0), (0.8f, -20)),
            new Clip(Thrash, 0.9f).Keys("Arm", Channel.Angle, (0, 0), (0.35f, 14), (0.55f, -24), (0.9f, 0)))
        .With(new BoxCollider(120, 400) { Offset = new Vector2(0, 180), Receiver = listener, Enabled = false })
        .Holding(Group("Arm", Arm(0).Scaled(1.4f)).At(0, Depth));

    /// <summary>
    /// Each joint hangs from the one before, so bends add up: at rest the middle is turned by -8
    /// and the tip by -20. The sway grows from 6 to 18 towards the tip, and the differing phases
    /// keep the joints out of step.
    /// </summary>
    private static Sprite Arm(float phase) => Joint("monster_arm_root", 6, phase).Holding(
        Joint("monster_arm_middle", 12, phase + 0.85f).At(0, 122).Rotated(-8).Holding(
            Joint("monster_arm_tip", 18, phase + 0.7f).At(0, 98).Rotated(-12)));

    private static Sprite Joint(string sprite, float tilt, float phase) =>
        new Sprite(sprite).With(new Sway { Tilt = tilt, Period = 1.5f, Phase = phase });
}
