namespace Brakk.Engine;

/// <summary>One sound of a library. Its length is known at once; its samples are rendered when first wanted.</summary>
public sealed class SoundClip
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    private readonly Lazy<short[]> samples;

    internal SoundClip(string id, Recipe recipe)
    {
        Id = id;
        Recipe = recipe;
        samples = new Lazy<short[]>(() => Synthesiser.Render(recipe));
    }

    public string Id { get; }

    public SoundCategory Category => Recipe.Category;

    public bool Loops => Recipe.Loops;

    public int Frames => Recipe.Frames;

    public double Seconds => (double)Frames / SampleRate;

    public bool IsRendered => samples.IsValueCreated;

    /// <summary>Left and right in turn. The first reader renders them, and other readers wait for it.</summary>
    public ReadOnlySpan<short> Samples => samples.Value;

    internal Recipe Recipe { get; }

    internal void RenderInBackground()
    {
        if (!IsRendered)
            Task.Run(() => samples.Value);
    }
}
