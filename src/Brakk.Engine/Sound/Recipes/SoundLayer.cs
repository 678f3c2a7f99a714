/*
 * Reads one layer from the options of its line. Each property initialiser takes its own named
 * word, with a fallback for a missing one, and the caller then rejects what is left over. Nothing
 * changes after construction, which matters because the notes of an instrument share the same
 * layer objects.
 */
namespace Brakk.Engine;

/// <summary>One oscillator with its envelope and filters: a line of a recipe or of an instrument.</summary>
internal sealed class SoundLayer(Wave wave, RecipeLine line)
{
    public Wave Wave { get; } = wave;

    /// <summary>In hertz; null to follow the note.</summary>
    public Sweep? Pitch { get; } = line.Sweep("pitch");

    public Sweep? Ratio { get; } = line.Sweep("ratio");

    public float Glide { get; } = line.Number("glide", 0);

    public float At { get; } = line.Number("at", 0);

    public float Attack { get; } = line.Number("attack", 0.002f);

    public float Hold { get; } = line.Number("hold", 0);

    public bool Sustains { get; } = line.Flag("sustain");

    public float Decay { get; } = line.Number("decay", 0);

    public float Release { get; } = line.Number("release", 0.02f);

    public float Gain { get; } = line.Number("gain", 1);

    public float Pan { get; } = line.Number("pan", 0);

    /// <summary>
    /// Null when the option is absent, as for the other two filters.
    /// </summary>
    public Sweep? Lowpass { get; } = line.Sweep("lowpass");

    public Sweep? Highpass { get; } = line.Sweep("highpass");

    public Sweep? Bandpass { get; } = line.Sweep("bandpass");

    public float Resonance { get; } = line.Number("q", 0.7f);

    public float Drive { get; } = line.Number("drive", 0);

    /// <summary>
    /// The text vibrato=5,0.2 gives a rate of 5 and a depth of 0.2; without the option both are 0.
    /// </summary>
    public (float Rate, float Depth) Vibrato { get; } = line.Pair("vibrato");

    public (float Rate, float Depth) Tremolo { get; } = line.Pair("tremolo");

    public (float Ratio, float Depth) Fm { get; } = line.Pair("fm");

    /// <summary>
    /// The cast drops any fraction, so 2.9 gives 2.
    /// </summary>
    public int Repeat { get; } = (int)line.Number("repeat", 1);

    public float Every { get; } = line.Number("every", 0);

    public float Fade { get; } = line.Number("fade", 1);

    public float Rise { get; } = line.Number("rise", 1);

    public float Scatter { get; } = line.Number("scatter", 0);
}
