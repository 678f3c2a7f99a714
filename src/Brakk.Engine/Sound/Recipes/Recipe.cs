namespace Brakk.Engine;

/// <summary>A recipe as read from its text. The README beside the recipes explains each word.</summary>
internal sealed class Recipe
{
    public SoundCategory Category { get; set; } = SoundCategory.Sound;

    public bool Loops { get; set; }

    public int Frames { get; set; }

    /// <summary>The loudness that the result is brought to, in decibels of full scale.</summary>
    public float Level { get; set; } = -20;

    /// <summary>How far the speed of each playing may stray, as a fraction.</summary>
    public float Vary { get; set; }

    public List<SoundLayer> Layers { get; } = [];

    public List<Note> Notes { get; } = [];

    public List<IEffect> Effects { get; } = [];
}
