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

    /// <summary>The body's bytes, which for a lent body lie outside the collected heap, and <see cref="Body"/> is empty.</summary>
    public ReadOnlyMemory<byte> Content => Lender?.Memory[..LentLength] ?? Body;

    /// <summary>Whether the body is lent, to be given back with <see cref="GiveBack"/>.</summary>
    public bool IsLent => Lender != null;

    private IMemoryOwner<byte>? Lender { get; init; }

    private int LentLength { get; init; }

    /// <summary>Gives a lent body back; the package's bytes must not be read after this.</summary>
    public void GiveBack() => Lender?.Dispose();

    /// <exception cref="WireFormatException">The body is longer than <see cref="MaxBodyLength"/>.</exception>
    public byte[] ToBytes()
    {
        if (Length > MaxBodyLength)
            throw new WireFormatException($"A body of {Length} bytes does not fit a package.");

        return [(byte)Type, (byte)(Length >> 16), (byte)(Length >> 8), (byte)Length, .. Content.Span];
    }

    /// <summary>A package whose body is the start of memory that is freed when it is given back.</summary>
    internal static Package Lent(PackageType type, IMemoryOwner<byte> lender, int length) =>
        new(type, []) { Lender = lender, LentLength = length };
}
