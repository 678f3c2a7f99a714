namespace Brakk.Engine;

/// <summary>A seeded stream of random numbers.</summary>
public sealed class Rng(int seed)
{
    private static readonly PerRun<Rng> GameStream = new(() => new Rng(World.Current.Outside.Seed));
    private static readonly PerRun<Rng> EffectStream = new(() => new Rng(~World.Current.Outside.Seed));
    private Random source = new(seed);

    /// <summary>For everything that decides an outcome.</summary>
    public static Rng Game => GameStream.Value;

    /// <summary>For what only shows, so that it never changes an outcome.</summary>
    public static Rng Effects => EffectStream.Value;

    /// <summary>A number from 0 up to 1.</summary>
    public float Value => source.NextSingle();

    /// <summary>From <paramref name="min"/> up to but excluding <paramref name="max"/>; <paramref name="min"/> if that is empty.</summary>
    public int Range(int min, int max) => max > min ? source.Next(min, max) : min;

    public float Range(float min, float max) => min + (max - min) * Value;

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];

    public void Reseed(int newSeed) => source = new Random(newSeed);
}
