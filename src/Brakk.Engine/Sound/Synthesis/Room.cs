namespace Brakk.Engine;

/// <summary>Reverberation: eight delay lines of unrelated lengths that all feed each other.</summary>
/// <param name="seconds">How long the tail takes to fall by 60 dB.</param>
/// <param name="mix">How loud it is.</param>
internal sealed class Room(float seconds, float mix) : IEffect
{
    private const float Brightness = 0.55f, LowestHertz = 180;

    /// <summary>Keeps a dying tail out of the denormal numbers, which are very slow.</summary>
    private const float Floor = 1e-12f;

    private static readonly int[] Lengths = [601, 839, 1061, 1327, 1559, 1847, 2131, 2503];

    public void Apply(float[] left, float[] right)
    {
        float[][] lines = [.. Lengths.Select(length => new float[length])];
        float[] kept = [.. Lengths.Select(length => MathF.Pow(0.001f, length / (seconds * SoundClip.SampleRate)))];
        float[] heard = new float[lines.Length];
        int[] places = new int[lines.Length];
        var send = new Filter();
        send.Tune(LowestHertz, 0.7f);

        for (int i = 0; i < left.Length; i++)
        {
            float input = send.Next((left[i] + right[i]) / 2 + Floor).High + Floor, sum = 0;
            for (int n = 0; n < lines.Length; n++)
            {
                heard[n] += (lines[n][places[n]] * kept[n] - heard[n]) * Brightness;
                sum += heard[n];
            }

            for (int n = 0; n < lines.Length; n++)
            {
                lines[n][places[n]] = (n % 2 == 0 ? input : -input) + heard[(n + 3) % lines.Length] - 2 * sum / lines.Length;
                places[n] = places[n] + 1 == lines[n].Length ? 0 : places[n] + 1;
            }

            left[i] += mix * (heard[0] - heard[3] + heard[5] - heard[6]) / 2;
            right[i] += mix * (heard[1] - heard[2] + heard[4] - heard[7]) / 2;
        }
    }
}
