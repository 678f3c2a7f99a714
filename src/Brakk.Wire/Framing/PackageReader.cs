using System.Buffers;

namespace Brakk.Wire;

/// <summary>
/// Cuts a byte stream into packages, wherever the reads happen to split it. A type byte that names no
/// <see cref="PackageType"/> is handed on as it is; what to do about it is the receiver's decision.
/// </summary>
/// <param name="maxBodyLength">A header that announces more raises <see cref="WireFormatException"/>.</param>
/// <param name="lendsBodies">
/// Whether a long body is handed on in the pooled buffer where it grew, <see cref="Package.Lent"/>, for a receiver that gives
/// it back once done with it, rather than in an array of its own.
/// </param>
public sealed class PackageReader(int maxBodyLength = Package.MaxBodyLength, bool lendsBodies = false)
{
    /// <summary>
    /// A longer body grows from this as its bytes arrive, so that what a header announces costs nothing until it is sent.
    /// </summary>
    private const int FirstBodyLength = 16 * 1024;

    private readonly byte[] header = new byte[Package.HeaderLength];

    /// <summary>
    /// The body as far as it has come. A long one grows in buffers borrowed from the shared pool, which go back to it as soon as
    /// the body is whole or, when bodies are lent, once the receiver is done with it: so that a stream of long packages leaves
    /// at most one block each behind it rather than a trail of ever larger ones.
    /// </summary>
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
                body = announced <= FirstBodyLength ? new byte[announced] : ArrayPool<byte>.Shared.Rent(FirstBodyLength);
                filled = 0;
            }

            if (filled == body.Length && filled < announced)
                Grow();
            if (!Fill(body.AsSpan(0, Math.Min(body.Length, announced)), ref bytes))
                return packages;
            if (filled < announced)
                continue;
            packages.Add(Whole());
            body = null;
            filled = 0;
        }
    }

    private void Grow()
    {
        byte[] larger = ArrayPool<byte>.Shared.Rent((int)Math.Min(2L * body!.Length, announced));
        body.AsSpan(0, filled).CopyTo(larger);
        ArrayPool<byte>.Shared.Return(body);
        body = larger;
    }

    private Package Whole()
    {
        var type = (PackageType)header[0];
        if (announced <= FirstBodyLength)
            return new Package(type, body!);
        if (lendsBodies)
            return Package.Lent(type, body!, announced);
        byte[] whole = body.AsSpan(0, announced).ToArray();
        ArrayPool<byte>.Shared.Return(body!);
        return new Package(type, whole);
    }

    /// <returns>Whether the target is full.</returns>
    private bool Fill(Span<byte> target, ref ReadOnlySpan<byte> bytes)
    {
        var count = Math.Min(target.Length - filled, bytes.Length);
        bytes[..count].CopyTo(target[filled..]);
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
