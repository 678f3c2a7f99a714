namespace Brakk.Engine;

/// <summary>The tweens of a world, in the order they were made.</summary>
internal sealed class TweenRunner
{
    public List<Tween> All { get; } = [];

    public void Add(Tween tween) => All.Add(tween);

    /// <summary>A tween that plays and will end of itself.</summary>
    public Tween? FirstEnding() =>
        All.Find(static tween => tween is { IsAlive: true, IsNested: false, IsPaused: false, IsEndless: false });

    public void Advance(float seconds)
    {
        for (int i = 0, count = All.Count; i < count; i++)
        {
            if (All[i] is { IsAlive: true, IsNested: false, IsPaused: false } tween)
                tween.Advance(seconds);
        }

        All.RemoveAll(static tween => !tween.IsAlive || tween.IsNested);
    }
}
