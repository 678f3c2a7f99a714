namespace Brakk.Engine;

internal sealed class Oscillator(Wave wave, int seed)
{
    private Noise noise = new(seed);
    private PluckedString? plucked;
    private double phase, modulatorPhase;
    private float memory;

    /// <param name="step">The pitch, in cycles a sample.</param>
    /// <param name="fmRatio">The modulator's pitch as a multiple of that; only a sine is modulated.</param>
    /// <param name="fmDepth">How far the modulator pushes the phase, in radians.</param>
    public float Next(double step, float fmRatio, float fmDepth)
    {
        float place = (float)phase;
        phase = Fraction(phase + step);
        modulatorPhase = Fraction(modulatorPhase + step * fmRatio);
        float push = fmDepth == 0 ? 0 : fmDepth * MathF.Sin(MathF.Tau * (float)modulatorPhase);
        return wave switch
        {
            Wave.Sine => MathF.Sin(MathF.Tau * place + push),
            Wave.Triangle => 1 - 4 * Math.Abs((float)Fraction(place + 0.25) - 0.5f),
            Wave.Saw => Saw(place, (float)step),
            Wave.Square => Saw(place, (float)step) - Saw((float)Fraction(place + 0.5), (float)step),
            Wave.Pluck => (plucked ??= new PluckedString(1 / step, noise)).Next(),
            Wave.Rumble => memory = 0.98f * memory + 0.17f * noise.Next(),
            Wave.Crackle => Crackle(step),
            _ => noise.Next(),
        };
    }

    private static double Fraction(double value) => value - Math.Floor(value);

    /// <summary>The jump is rounded over a sample on either side; a sharp one would alias into a harsh whine.</summary>
    private static float Saw(float place, float step)
    {
        float after = Math.Max(0, 1 - place / step), before = Math.Max(0, 1 - (1 - place) / step);
        return 2 * place - 1 + after * after - before * before;
    }

    /// <summary>Tiny bursts of noise at random moments, on average one a cycle.</summary>
    private float Crackle(double step)
    {
        memory = Math.Abs(noise.Next()) < step ? 2 * noise.Next() : memory * 0.985f;
        return memory * noise.Next();
    }
}
