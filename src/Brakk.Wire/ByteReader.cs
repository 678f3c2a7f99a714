namespace Brakk.Wire;

/// <summary>Reads forward through bytes from a peer. Running past the end raises <see cref="WireFormatException"/>.</summary>
internal ref struct ByteReader(ReadOnlySpan<byte> bytes)
{
    private ReadOnlySpan<byte> rest = bytes;

    public readonly int Remaining => rest.Length;

    public byte ReadByte() => ReadBytes(1)[0];

    public ReadOnlySpan<byte> ReadBytes(uint count)
    {
        if (count > rest.Length)
            throw new WireFormatException($"{count} bytes are announced, but only {rest.Length} are left.");

        var taken = rest[..(int)count];
        rest = rest[(int)count..];
        return taken;
    }

    /// <summary>Seven bits a byte, least significant group first; the top bit says that another byte follows.</summary>
    public uint ReadVarint()
    {
        ulong value = 0;
        for (var shift = 0; shift < 32; shift += 7)
        {
            var next = ReadByte();
            value |= (ulong)(next & 0x7F) << shift;
            if (next < 0x80 && value <= uint.MaxValue)
                return (uint)value;
        }

        throw new WireFormatException("A variable-length integer does not fit 32 bits.");
    }

    public ReadOnlySpan<byte> ReadCounted() => ReadBytes(ReadVarint());
}
