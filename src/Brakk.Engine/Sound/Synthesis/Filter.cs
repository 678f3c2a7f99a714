/*
 * Splits each sample into low, band and high parts, carrying two state values from one call to the
 * next. Tune must run before Next and leaves that state alone, so it can be called again
 * mid-signal.
 */
namespace Brakk.Engine;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency sweeps.</summary>
internal struct Filter
{
    private const float HighestHertz = 0.45f * SoundClip.SampleRate;

    private float slope, damping, scale, first, second;

    public void Tune(float hertz, float resonance)
    {
        // The tangent grows without bound towards half the sample rate, hence the cap at 19845 Hz.
        slope = MathF.Tan(MathF.PI * Math.Min(hertz, HighestHertz) / SoundClip.SampleRate);
        damping = 1 / resonance;
        scale = 1 / (1 + slope * (slope + damping));
    }

    public (float Low, float Band, float High) Next(float input)
    {
        float band = scale * (first + slope * (input - second));
        float low = second + slope * band;
        first = 2 * band - first;
        second = 2 * low - second;
        return (low, band * damping, input - damping * band - low);
    }
}
