namespace Brakk.Engine;

/// <summary>Moves up to four numbers from what they are when it begins to a goal worked out from that.</summary>
internal sealed class ValueTween(
    SceneObject owner, object? target, float duration, Func<Vector4> read, Func<Vector4, Vector4> goal, Action<Vector4> write)
    : Tween(owner, target, duration)
{
    private Vector4 from, to;

    private protected override void Begin()
    {
        from = read();
        to = goal(from);
    }

    private protected override void Show(float share, int addedRounds) =>
        write(share >= 1 && addedRounds == 0 ? to : from + (to - from) * (Curve.At(share) + addedRounds));
}
