namespace Brakk.Engine;

/// <summary>A xorshift stream, the same on every machine for one seed.</summary>
internal struct Noise(int seed)
{
    private uint state = unchecked((uint)seed * 2654435761u) | 1;

    /// <summary>From -1 to 1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return unchecked((int)state) / (float)int.MaxValue;
    }
}
