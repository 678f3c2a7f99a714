using SharpCompress.Compressors.LZMA;

namespace Brakk.Game;

/// <summary>
/// The LZMA-alone layout: five property bytes, the unpacked size as a little-endian 64-bit integer, then the stream.
/// </summary>
public static class LzmaFile
{
    private const int PropertyBytes = 5;
    private const long UnknownSize = -1;

    public static byte[] Pack(byte[] plain)
    {
        using var stream = new MemoryStream();
        byte[] properties;
        using (var encoder = LzmaStream.Create(new LzmaEncoderProperties(eos: false), false, stream))
        {
            properties = encoder.Properties;
            encoder.Write(plain);
        }

        using var packed = new MemoryStream();
        using var writer = new BinaryWriter(packed);
        writer.Write(properties);
        writer.Write((long)plain.Length);
        writer.Write(stream.ToArray());
        return packed.ToArray();
    }

    /// <summary>
    /// Throws when the file is damaged, is cut short or gives less than it declares; and, before anything is written, when it
    /// does not declare its size, declares more than <paramref name="mostBytes"/>, or more than the disk has free.
    /// </summary>
    public static void Unpack(string inputPath, string outputPath, long mostBytes = ContentBundle.MostBytes)
    {
        using var input = new WholeInput(File.ReadAllBytes(inputPath));
        using var reader = new BinaryReader(input);
        byte[] properties = reader.ReadBytes(PropertyBytes);
        long size = reader.ReadInt64();
        if (size < 0)
            throw new InvalidDataException($"{inputPath} does not declare the size that it unpacks to");
        if (size > mostBytes)
            throw new InvalidDataException($"{inputPath} declares {size} bytes, more than the {mostBytes} that a bundle may have");
        DataFolder.NeedRoom(outputPath, size);

        // The decoder stops at the declared size, whatever the stream holds beyond it.
        using FileStream output = File.Create(outputPath);
        using var decoder = LzmaStream.Create(properties, input, UnknownSize, size);
        decoder.CopyTo(output);
        if (output.Length != size)
            throw new InvalidDataException($"{inputPath} unpacks to {output.Length} bytes, not {size}");
        output.Flush(flushToDisk: true);
    }

    /// <summary>
    /// Left to itself the decoder takes the end of its input for more bytes, and makes up the rest of the output.
    /// </summary>
    private sealed class WholeInput(byte[] bytes) : MemoryStream(bytes, writable: false)
    {
        public override int ReadByte() => Position < Length ? base.ReadByte() : throw new EndOfStreamException();

        public override int Read(byte[] buffer, int offset, int count) =>
            Position < Length || count == 0 ? base.Read(buffer, offset, count) : throw new EndOfStreamException();
    }
}
