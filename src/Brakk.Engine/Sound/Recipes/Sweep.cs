namespace Brakk.Engine;

/// <summary>A positive value that passes through evenly spaced points, by equal ratios as the ear hears pitch.</summary>
internal sealed class Sweep(float[] points)
{
    public float At(float progress)
    {
        float place = progress * (points.Length - 1);
        int index = (int)place;
        return index >= points.Length - 1
            ? points[^1]
            : points[index] * MathF.Pow(points[index + 1] / points[index], place - index);
    }
}
