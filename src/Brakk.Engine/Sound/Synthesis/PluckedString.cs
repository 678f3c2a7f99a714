namespace Brakk.Engine;

/// <summary>A burst of noise running round a loop one period long, a little duller each time.</summary>
internal sealed class PluckedString
{
    private readonly float[] loop;
    private readonly float tuning;
    private int index;
    private float previous, lastIn, lastOut;

    public PluckedString(double period, Noise noise)
    {
        // Averaging delays by half a sample; an all-pass makes up the fraction that whole samples cannot.
        loop = new float[Math.Max(2, (int)(period - 0.6))];
        float fraction = (float)Math.Max(0.1, period - 0.5 - loop.Length);
        tuning = (1 - fraction) / (1 + fraction);

        // The ramp under the noise gives every note the same firm fundamental.
        for (int i = 0; i < loop.Length; i++)
            loop[i] = 0.4f * noise.Next() + 0.8f * (1 - 2f * i / loop.Length);
        float mean = loop.Average();
        for (int i = 0; i < loop.Length; i++)
            loop[i] -= mean;
    }

    public float Next()
    {
        float value = loop[index];
        float dulled = (value + previous) / 2;
        previous = value;
        lastOut = tuning * (dulled - lastOut) + lastIn;
        lastIn = dulled;
        loop[index] = lastOut;
        index = (index + 1) % loop.Length;
        return value;
    }
}
