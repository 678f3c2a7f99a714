/*
 * Writes varints and length-prefixed bytes, WriteCounted sending its count through WriteVarint
 * first.
 */
namespace Brakk.Wire;

/// <summary>The counterparts of <see cref="ByteReader"/>.</summary>
internal static class ByteWriting
{
    public static void WriteVarint(this MemoryStream output, uint value)
    {
        // 300 becomes AC 02: the low seven bits with the top bit set, then 2.
        for (; value >= 0x80; value >>= 7)
            output.WriteByte((byte)(value | 0x80));
        output.WriteByte((byte)value);
    }

    public static void WriteCounted(this MemoryStream output, ReadOnlySpan<byte> bytes)
    {
        output.WriteVarint((uint)bytes.Length);
        output.Write(bytes);
    }
}
