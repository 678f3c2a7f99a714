namespace Brakk.Engine;

/// <summary>Tweens, pauses and calls laid out on one time line, which can be delayed and looped as a whole.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> steps = [];
    private float lastStart, shown;

    /// <summary>An empty sequence that ends with <paramref name="node"/> and has it as its target.</summary>
    public Sequence(INode node) : base(node.Owner, node.Owner, 0) => Curve = Engine.Ease.Linear;

    /// <summary>Plays <paramref name="tween"/> after all that is there.</summary>
    public Sequence Then(Tween tween) => At(Duration, tween);

    /// <summary>Plays <paramref name="tween"/> together with the one added last.</summary>
    public Sequence Also(Tween tween) => At(lastStart, tween);

    public Sequence At(float time, Tween tween)
    {
        tween.IsNested = true;
        steps.Add((lastStart = time, tween));
        Duration = Math.Max(Duration, time + tween.Length);
        return this;
    }

    public Sequence ThenWait(float seconds)
    {
        Duration += seconds;
        return this;
    }

    public Sequence ThenCall(Action action) => Then(new Sequence(Owner).OnComplete(action));

    private protected override void TurnRound(float share)
    {
        Show(share, 0);
        if (LoopType != LoopType.Yoyo)
            MoveTo(-1);
    }

    private protected override void Show(float share, int addedRounds) => MoveTo(Curve.At(share) * Duration);

    private void MoveTo(float time)
    {
        bool backwards = time < shown;
        float furthest = Math.Max(time, shown);
        for (int i = 0; i < steps.Count && !IsOver; i++)
        {
            (float start, Tween tween) = steps[backwards ? steps.Count - 1 - i : i];
            if (start <= furthest + CallQueue.Rounding)
                tween.Seek(time - start);
        }

        shown = time;
    }
}
