namespace Brakk.Engine;

/// <summary>Turns a loud passage down within a millisecond, and rounds off the peaks that are quicker than that.</summary>
internal sealed class Limiter
{
    private const float Threshold = 0.75f, Ceiling = 0.98f;
    private const float Attack = 1 / (0.001f * SoundClip.SampleRate), Release = 1 / (0.25f * SoundClip.SampleRate);

    private float peak = Threshold, gain = 1;

    public void Write(ReadOnlySpan<float> input, Span<short> output)
    {
        for (int i = 0; i < input.Length; i += SoundClip.Channels)
        {
            float loudest = Math.Max(Math.Abs(input[i]), Math.Abs(input[i + 1]));
            peak = Math.Max(Math.Max(loudest, Threshold), peak * (1 - Release));
            gain += (Threshold / peak - gain) * Attack;
            output[i] = ToSample(input[i] * gain);
            output[i + 1] = ToSample(input[i + 1] * gain);
        }
    }

    /// <summary>Exact up to the threshold; beyond it, bends towards a ceiling just under full scale.</summary>
    public static short ToSample(float value)
    {
        const float Room = Ceiling - Threshold;
        float excess = Math.Abs(value) - Threshold;
        if (excess > 0)
            value = MathF.CopySign(Threshold + Room * MathF.Tanh(excess / Room), value);
        return (short)MathF.Round(value * short.MaxValue);
    }
}
