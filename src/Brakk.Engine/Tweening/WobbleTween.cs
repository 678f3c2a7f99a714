namespace Brakk.Engine;

/// <summary>Swings a value through some offsets and leaves it as it found it: a punch or a shake.</summary>
internal sealed class WobbleTween : Tween
{
    private readonly Func<Vector2> read;
    private readonly Action<Vector2> write;
    private readonly Vector2[] offsets;
    private Vector2 home;

    private WobbleTween(SceneObject owner, float duration, Func<Vector2> read, Action<Vector2> write, Vector2[] offsets)
        : base(owner, owner, duration)
    {
        (this.read, this.write, this.offsets) = (read, write, offsets);
        Curve = Engine.Ease.Linear;
    }

    /// <summary>Out by <paramref name="punch"/>, then back and forth ever less; elasticity is how far it swings past home.</summary>
    public static Tween Punch(
        SceneObject owner, Vector2 punch, float duration, int vibrato, float elasticity, Func<Vector2> read, Action<Vector2> write) =>
        new WobbleTween(owner, duration, read, write, Swings(duration, vibrato, (swing, strength) =>
            punch * strength * (swing % 2 == 0 ? 1 : -Math.Clamp(elasticity, 0, 1))));

    /// <summary>To and fro ever less, each swing up to <paramref name="randomness"/> degrees off the opposite of the last.</summary>
    public static Tween Shake(
        SceneObject owner, Vector2 reach, float duration, int vibrato, float randomness, Func<Vector2> read, Action<Vector2> write)
    {
        float angle = Rng.Effects.Range(0f, 360f);
        return new WobbleTween(owner, duration, read, write, Swings(duration, vibrato, (_, strength) =>
            Degrees.Direction(angle += 180 + Rng.Effects.Range(-randomness, randomness)) * reach * strength));
    }

    private protected override void Begin() => home = read();

    private protected override void Show(float share, int addedRounds)
    {
        // Early swings are the quick ones.
        float place = MathF.Pow(Math.Max(0, Curve.At(share)), 0.7f) * (offsets.Length - 1);
        int swing = Math.Min((int)place, offsets.Length - 2);
        write(home + Vector2.Lerp(offsets[swing], offsets[swing + 1], Engine.Ease.OutQuad.At(place - swing)));
    }

    private static Vector2[] Swings(float duration, int vibrato, Func<int, float, Vector2> offset)
    {
        int count = Math.Max(2, (int)(vibrato * duration));
        var swings = new Vector2[count + 1];
        for (int i = 0; i < count - 1; i++)
            swings[i + 1] = offset(i, 1 - (float)i / count);
        return swings;
    }
}
