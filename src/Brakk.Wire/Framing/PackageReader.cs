namespace Brakk.Wire;

/// <summary>
/// Cuts a byte stream into packages, wherever the reads happen to split it. A type byte that names no
/// <see cref="PackageType"/> is handed on as it is; what to do about it is the receiver's decision.
/// </summary>
/// <param name="maxBodyLength">A header that announces more raises <see cref="WireFormatException"/>.</param>
/// <param name="lendsBodies">
/// Whether a long body is handed on in the memory where it grew, <see cref="Package.IsLent"/>, for a receiver that gives it
/// back once done with it, rather than in an array of its own.
/// </param>
public sealed class PackageReader(int maxBodyLength = Package.MaxBodyLength, bool lendsBodies = false) : IDisposable
{
    /// <summary>
    /// A longer body grows from this as its bytes arrive, so that what a header announces costs nothing until it is sent.
    /// </summary>
    private const int FirstBodyLength = 16 * 1024;

    private readonly byte[] header = new byte[Package.HeaderLength];

    /// <summary>
    /// A short body as far as it has come. A long one grows outside the collected heap, <see cref="longBody"/>, and is freed as
    /// soon as it is whole or, when bodies are lent, once the receiver is done with it: so that however many long packages
    /// arrive, none of them is left for a collection to find, nor holds a place among the objects that live on.
    /// </summary>
    private byte[]? body;
    private NativeBody? longBody;
    private int filled, announced;

    /// <summary>Takes the next bytes of the stream and returns the packages that they complete, in order.</summary>
    /// <exception cref="WireFormatException">
    /// A header announces more than the limit. The packages that the same bytes completed before it are given back with it.
    /// </exception>
    public List<Package> Feed(ReadOnlySpan<byte> bytes)
    {
        var packages = new List<Package>();
        try
        {
            while (Next(ref bytes) is { } package)
                packages.Add(package);
            return packages;
        }
        catch
        {
            packages.ForEach(package => package.GiveBack());
            throw;
        }
    }

    /// <summary>Frees a body that has not come whole, for a stream that has ended.</summary>
    public void Dispose()
    {
        ((IDisposable?)longBody)?.Dispose();
        longBody = null;
    }

    /// <returns>The package that the bytes complete; null once they are used up before another is whole.</returns>
    private Package? Next(ref ReadOnlySpan<byte> bytes)
    {
        while (true)
        {
            if (body is null && longBody is null)
            {
                if (!Fill(header, ref bytes))
                    return null;
                announced = AnnouncedLength();
                if (announced <= FirstBodyLength)
                    body = new byte[announced];
                else
                    longBody = new NativeBody(FirstBodyLength);
                filled = 0;
            }

            if (longBody != null && filled == longBody.Length && filled < announced)
                longBody.Grow((int)Math.Min(2L * longBody.Length, announced));
            if (!Fill(body ?? longBody!.GetSpan(), ref bytes))
                return null;
            if (filled < announced)
                continue;
            Package whole = Whole();
            body = null;
            longBody = null;
            filled = 0;
            return whole;
        }
    }

    private Package Whole()
    {
        var type = (PackageType)header[0];
        if (longBody is null)
            return new Package(type, body!);
        if (lendsBodies)
            return Package.Lent(type, longBody, announced);
        byte[] whole = longBody.GetSpan().ToArray();
        ((IDisposable)longBody).Dispose();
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
