/*
 * Turns calls on a node into tweens of its owner's pose, or of a value handed to a callback. Plain
 * moves, turns, scales and fades become a ValueTween, which reads its start and works out its goal
 * in Begin, so a step is measured from where the object is when the tween begins, not when it is
 * made. Punches and shakes become a WobbleTween, which adds offsets to the value read in Begin and
 * ends on that value. Both name the owner as target, so Tweens finds them by scene object;
 * callback tweens have no target and are found by key.
 */
namespace Brakk.Engine;

/// <summary>Starts tweens. Positions, angles and scales are local unless the name says otherwise.</summary>
public static class TweenMoves
{
    /// <summary>
    /// Drives z as well as x and y, so the goal must hold the z to end with; the Vector2 overload
    /// takes z from the start instead.
    /// </summary>
    public static Tween MoveTo(this INode node, Vector3 goal, float seconds) => Move(node.Owner, seconds, _ => goal);

    /// <summary>Moves in x and y and leaves z.</summary>
    public static Tween MoveTo(this INode node, Vector2 goal, float seconds) =>
        Move(node.Owner, seconds, from => new Vector3(goal, from.Z));

    /// <summary>
    /// The step gains a z of 0, so depth is kept: from (10, 20, 5), a step of (3, 4) gives the goal
    /// (13, 24, 5).
    /// </summary>
    public static Tween MoveBy(this INode node, Vector2 step, float seconds) => Move(node.Owner, seconds, from => from + step.AsVector3());

    /// <summary>
    /// Each write sets the world position, so a parent that moves meanwhile does not bend the path.
    /// </summary>
    public static Tween MoveInWorldTo(this INode node, Vector3 goal, float seconds) => new ValueTween(
        node.Owner, node.Owner, seconds, () => node.Owner.Position.AsVector4(), _ => goal.AsVector4(),
        value => node.Owner.Position = value.AsVector3());

    public static Tween MoveXTo(this INode node, float goal, float seconds) => MoveX(node.Owner, seconds, _ => goal);

    /// <summary>
    /// Two of these at once do not add up: each writes its own start plus its share of its own
    /// step, so the last to write wins.
    /// </summary>
    public static Tween MoveXBy(this INode node, float step, float seconds) => MoveX(node.Owner, seconds, from => from + step);

    public static Tween MoveYTo(this INode node, float goal, float seconds) => MoveY(node.Owner, seconds, _ => goal);

    public static Tween MoveYBy(this INode node, float step, float seconds) => MoveY(node.Owner, seconds, from => from + step);

    /// <summary>Rotates the shorter way round.</summary>
    public static Tween RotateTo(this INode node, float goal, float seconds) =>
        Rotate(node.Owner, seconds, from => from + Degrees.Between(from, goal));

    /// <summary>Rotates by any amount, full turns included.</summary>
    public static Tween RotateBy(this INode node, float degrees, float seconds) => Rotate(node.Owner, seconds, from => from + degrees);

    /// <summary>Flips about the y axis; see <see cref="SceneObject.Turn"/>.</summary>
    public static Tween TurnTo(this INode node, float goal, float seconds) =>
        Number(node.Owner, seconds, () => node.Owner.Turn, _ => goal, value => node.Owner.Turn = value);

    public static Tween ScaleTo(this INode node, float goal, float seconds) => node.ScaleTo(new Vector2(goal), seconds);

    /// <summary>
    /// Signs are not kept: from a flipped scale of (-1, 1), a goal of (2, 2) takes x through 0 and
    /// ends unflipped.
    /// </summary>
    public static Tween ScaleTo(this INode node, Vector2 goal, float seconds) => new ValueTween(
        node.Owner, node.Owner, seconds, () => node.Owner.LocalScale.AsVector4(), _ => goal.AsVector4(),
        value => node.Owner.LocalScale = value.AsVector2());

    /// <summary>Fades the object with all below it.</summary>
    public static Tween OpacityTo(this INode node, float goal, float seconds) =>
        Number(node.Owner, seconds, () => node.Owner.Opacity, _ => goal, value => node.Owner.Opacity = value);

    /// <summary>
    /// Vibrato counts swings a second: 10 over 0.5 seconds makes 5 legs, which at elasticity 1
    /// reach 1, -0.8, 0.6 and -0.4 of the punch, then home.
    /// </summary>
    public static Tween PunchPosition(this INode node, Vector2 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
        WobbleTween.Punch(node.Owner, punch, seconds, vibrato, elasticity, ReadPlace(node.Owner), WritePlace(node.Owner));

    /// <summary>
    /// The punch is added to the scale, not multiplied by it: 0.2 on a scale of 2 peaks at 2.2.
    /// </summary>
    public static Tween PunchScale(this INode node, Vector2 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
        WobbleTween.Punch(
            node.Owner, punch, seconds, vibrato, elasticity, () => node.Owner.LocalScale, value => node.Owner.LocalScale = value);

    /// <summary>
    /// The angle travels in X with Y at 0, because WobbleTween works on pairs. At elasticity 0
    /// every second swing stops at the start, so the angle leans to one side only.
    /// </summary>
    public static Tween PunchAngle(this INode node, float degrees, float seconds, int vibrato = 10, float elasticity = 1) =>
        WobbleTween.Punch(
            node.Owner, new Vector2(degrees, 0), seconds, vibrato, elasticity,
            () => new Vector2(node.Owner.LocalAngle, 0), value => node.Owner.LocalAngle = value.X);

    /// <summary>
    /// The random offsets are drawn during this call, but the place that they are added to is read
    /// when the tween begins.
    /// </summary>
    public static Tween ShakePosition(this INode node, float strength, float seconds, int vibrato = 10, float randomness = 90) =>
        WobbleTween.Shake(node.Owner, new Vector2(strength), seconds, vibrato, randomness, ReadPlace(node.Owner), WritePlace(node.Owner));

    public static Tween ShakeScale(this INode node, float strength, float seconds, int vibrato = 10, float randomness = 90) =>
        WobbleTween.Shake(
            node.Owner, new Vector2(strength), seconds, vibrato, randomness,
            () => node.Owner.LocalScale, value => node.Owner.LocalScale = value);

    /// <summary>Hands a changing number to <paramref name="write"/>. It ends with <paramref name="node"/> and has no target.</summary>
    public static Tween TweenFloat(this INode node, float from, float to, float seconds, Action<float> write) =>
        new ValueTween(node.Owner, null, seconds, () => new Vector4(from), _ => new Vector4(to), value => write(value.X));

    /// <summary>As <see cref="TweenFloat"/>, in whole numbers; the last one is exactly <paramref name="to"/>.</summary>
    public static Tween TweenInt(this INode node, int from, int to, float seconds, Action<int> write) =>
        node.TweenFloat(0, 1, seconds, share => write((int)Math.Round(from + ((double)to - from) * share)));

    public static Tween TweenColour(this INode node, Colour from, Colour to, float seconds, Action<Colour> write) =>
        new ValueTween(node.Owner, null, seconds, () => from.AsVector(), _ => to.AsVector(), value => write(Colour.From(value)));

    /// <summary>
    /// The whole position is written at each step, so a z set elsewhere while the tween runs is
    /// overwritten.
    /// </summary>
    private static ValueTween Move(SceneObject owner, float seconds, Func<Vector3, Vector3> goal) => new(
        owner, owner, seconds, () => owner.LocalPosition.AsVector4(), from => goal(from.AsVector3()).AsVector4(),
        value => owner.LocalPosition = value.AsVector3());

    private static ValueTween MoveX(SceneObject owner, float seconds, Func<float, float> goal) =>
        Number(owner, seconds, () => owner.X, goal, value => owner.X = value);

    private static ValueTween MoveY(SceneObject owner, float seconds, Func<float, float> goal) =>
        Number(owner, seconds, () => owner.Y, goal, value => owner.Y = value);

    /// <summary>
    /// Goals may pass a full turn: RotateTo from 350 to 10 aims at 350 + 20 = 370, so the angle
    /// climbs on instead of running back through 180.
    /// </summary>
    private static ValueTween Rotate(SceneObject owner, float seconds, Func<float, float> goal) =>
        Number(owner, seconds, () => owner.LocalAngle, goal, value => owner.LocalAngle = value);

    /// <summary>
    /// The number fills all four parts of the vector, and only X is read back.
    /// </summary>
    private static ValueTween Number(SceneObject owner, float seconds, Func<float> read, Func<float, float> goal, Action<float> write) =>
        new(owner, owner, seconds, () => new Vector4(read()), from => new Vector4(goal(from.X)), value => write(value.X));

    private static Func<Vector2> ReadPlace(SceneObject owner) => () => owner.LocalPosition.AsVector2();

    /// <summary>
    /// Takes z afresh at each write, so unlike Move it lets depth change during a punch or shake.
    /// </summary>
    private static Action<Vector2> WritePlace(SceneObject owner) => value =>
        owner.LocalPosition = new Vector3(value, owner.LocalPosition.Z);
}
