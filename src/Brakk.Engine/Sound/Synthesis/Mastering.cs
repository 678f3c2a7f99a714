namespace Brakk.Engine;

/// <summary>The last step of rendering: clean ends or a closed loop, at the loudness that the recipe asks for.</summary>
internal static class Mastering
{
    private const float HighestPeak = 0.9f, LowestHertz = 28;

    /// <summary>The ear, and a small speaker, make little of what lies below this.</summary>
    private const float LowestHeardHertz = 110;

    /// <summary>A one-shot is as loud as its loudest stretch of this length; a loop as its average.</summary>
    private const int LoudnessFrames = SoundClip.SampleRate * 15 / 100;

    public static short[] Finish(Recipe recipe, float[] left, float[] right)
    {
        float[][] channels = [Shape(recipe, left), Shape(recipe, right)];
        float loudness = Loudness(channels, recipe.Loops ? recipe.Frames : LoudnessFrames);
        float peak = channels.Max(channel => Math.Max(channel.Max(), -channel.Min()));
        float gain = peak > 0 ? Math.Min(MathF.Pow(10, recipe.Level / 20) / loudness, HighestPeak / peak) : 0;

        short[] samples = new short[recipe.Frames * SoundClip.Channels];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = Limiter.ToSample(channels[i % SoundClip.Channels][i / SoundClip.Channels] * gain);
        return samples;
    }

    private static float[] Shape(Recipe recipe, float[] channel)
    {
        float[] clean = Above(LowestHertz, channel), shaped = clean[..recipe.Frames];
        if (recipe.Loops)
        {
            for (int i = shaped.Length; i < clean.Length; i++)
                shaped[i % shaped.Length] += clean[i];
        }
        else
        {
            int fade = shaped.Length / 6;
            for (int i = 0; i < fade; i++)
                shaped[^(i + 1)] *= (float)i / fade;
        }

        return shaped;
    }

    private static float Loudness(float[][] channels, int window)
    {
        float[] left = Above(LowestHeardHertz, channels[0]), right = Above(LowestHeardHertz, channels[1]);
        double energy = 0, most = 0;
        for (int i = 0; i < left.Length; i++)
        {
            energy += EnergyAt(i) - (i >= window ? EnergyAt(i - window) : 0);
            most = Math.Max(most, energy);
        }

        return (float)Math.Sqrt(most / window);

        float EnergyAt(int frame) => (left[frame] * left[frame] + right[frame] * right[frame]) / 2;
    }

    private static float[] Above(float hertz, float[] input)
    {
        var filter = new Filter();
        filter.Tune(hertz, 0.7f);
        float[] output = new float[input.Length];
        for (int i = 0; i < input.Length; i++)
            output[i] = filter.Next(input[i]).High;
        return output;
    }
}
