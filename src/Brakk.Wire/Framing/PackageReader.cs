namespace Brakk.Wire;

/// <summary>
/// Cuts a byte stream into packages, wherever the reads happen to split it. A type byte that names no
/// <see cref="PackageType"/> is handed on as it is; what to do about it is the receiver's decision.
/// </summary>
/// <param name="maxBodyLength">A header that announces more raises <see cref="WireFormatException"/>.</param>
public sealed class PackageReader(int maxBodyLength = Package.MaxBodyLength)
{
    /// <summary>
    /// A body grows from this as its bytes arrive, so that what a header announces costs nothing until it is sent.
    /// </summary>
    private const int FirstBodyLength = 16 * 1024;

    private readonly byte[] header = new byte[Package.HeaderLength];
    private byte[]? body;
    private int filled, announced;

    /// <summary>Takes the next bytes of the stream and returns the packages that they complete, in order.</summary>
    public List<Package> Feed(ReadOnlySpan<byte> bytes)
    {
        var packages = new List<Package>();
        while (true)
        {
            if (body is null)
            {
                if (!Fill(header, ref bytes))
                    return packages;
                announced = AnnouncedLength();
                body = new byte[Math.Min(announced, FirstBodyLength)];
                filled = 0;
            }

            if (filled == body.Length && body.Length < announced)
                Array.Resize(ref body, (int)Math.Min(2L * body.Length, announced));
            if (!Fill(body, ref bytes))
                return packages;
            if (body.Length == announced)
            {
                packages.Add(new Package((PackageType)header[0], body));
                body = null;
                filled = 0;
            }
        }
    }

    private bool Fill(byte[] target, ref ReadOnlySpan<byte> bytes)
    {
        var count = Math.Min(target.Length - filled, bytes.Length);
        bytes[..count].CopyTo(target.AsSpan(filled));
        bytes = bytes[count..];
        filled += count;
        return filled == target.Length;
    }

    private int AnnouncedLength()
    {
        var length = (header[1] << 16) | (header[2] << 8) | header[3];
        return length <= maxBodyLength ? length : throw new WireFormatException($"A package of {length} bytes is too long.");
    }
}
