using System.Buffers;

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

    /// <summary>The body's length; that of <see cref="Body"/> unless the body was lent.</summary>
    public int Length => IsLent ? LentLength : Body.Length;

    /// <summary>The body's bytes, which for a lent body are the start of <see cref="Body"/>.</summary>
    public ReadOnlyMemory<byte> Content => Body.AsMemory(0, Length);

    /// <summary>Whether <see cref="Body"/> is a buffer of the shared pool, to be given back with <see cref="GiveBack"/>.</summary>
    public bool IsLent => LentLength > 0;

    private int LentLength { get; init; }

    /// <summary>A package whose body is the start of a buffer that the shared pool lent.</summary>
    public static Package Lent(PackageType type, byte[] buffer, int length) => new(type, buffer) { LentLength = length };

    /// <summary>Gives a lent body back to the pool; the package's bytes must not be read after this.</summary>
    public void GiveBack()
    {
        if (IsLent)
            ArrayPool<byte>.Shared.Return(Body);
    }

    /// <exception cref="WireFormatException">The body is longer than <see cref="MaxBodyLength"/>.</exception>
    public byte[] ToBytes()
    {
        if (Length > MaxBodyLength)
            throw new WireFormatException($"A body of {Length} bytes does not fit a package.");

        return [(byte)Type, (byte)(Length >> 16), (byte)(Length >> 8), (byte)Length, .. Content.Span];
    }
}
