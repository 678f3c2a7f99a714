namespace Brakk.Harness;

/// <summary>The monkey's own chance, apart from the game's.</summary>
internal sealed class Dice(int seed)
{
    private readonly Random random = new(seed);

    public bool Chance(double share) => random.NextDouble() < share;

    public float Between(float least, float most) => least + (most - least) * random.NextSingle();

    /// <summary>As often in the first tenfold of the range as in the last.</summary>
    public float AnyMagnitude(float least, float most) => MathF.Exp(Between(MathF.Log(least), MathF.Log(most)));

    public Vector2 Inside(Rect area) => new(Between(area.Left, area.Right), Between(area.Bottom, area.Top));

    public T OneOf<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    public T Weighted<T>(IReadOnlyList<T> choices, Func<T, double> weight)
    {
        double left = random.NextDouble() * choices.Sum(weight);
        foreach (T choice in choices)
        {
            left -= weight(choice);
            if (left < 0)
                return choice;
        }

        return choices[^1];
    }
}
