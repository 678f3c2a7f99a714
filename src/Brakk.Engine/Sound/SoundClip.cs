namespace Brakk.Engine;

/// <summary>One sound of a library. Its length is known at once; its samples are rendered when first wanted.</summary>
public sealed class SoundClip
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    private readonly Lazy<PackedSamples> samples;

    internal SoundClip(string id, Recipe recipe)
    {
        Id = id;
        Recipe = recipe;
        samples = new Lazy<PackedSamples>(() => PackedSamples.Pack(Synthesiser.Render(recipe)));
    }

    public string Id { get; }

    public SoundCategory Category => Recipe.Category;

    public bool Loops => Recipe.Loops;

    public int Frames => Recipe.Frames;

    public double Seconds => (double)Frames / SampleRate;

    public bool IsRendered => samples.IsValueCreated;

    /// <summary>Left and right in turn, unpacked into a new array. The first reader renders them, and other readers wait for it.</summary>
    public short[] Samples => samples.Value.Unpack();

    internal Recipe Recipe { get; }

    /// <summary>What a voice reads. The first reader renders it, and other readers wait for it.</summary>
    internal PackedSamples Packed => samples.Value;

    internal void RenderInBackground()
    {
        if (!IsRendered)
            Task.Run(() => samples.Value);
    }
}
