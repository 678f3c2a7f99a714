namespace Brakk.Wire;

/// <summary>The unit on the byte stream: a type byte, the body's length in three bytes (high byte first), the body.</summary>
public readonly record struct Package(PackageType Type, byte[] Body)
{
    public const int HeaderLength = 4;
    public const int MaxBodyLength = 0xFF_FFFF;

    public Package(PackageType type)
        : this(type, [])
    {
    }

    /// <exception cref="WireFormatException">The body is longer than <see cref="MaxBodyLength"/>.</exception>
    public byte[] ToBytes()
    {
        if (Body.Length > MaxBodyLength)
            throw new WireFormatException($"A body of {Body.Length} bytes does not fit a package.");

        return [(byte)Type, (byte)(Body.Length >> 16), (byte)(Body.Length >> 8), (byte)Body.Length, .. Body];
    }
}
