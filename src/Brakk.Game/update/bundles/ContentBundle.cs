using System.Text;

namespace Brakk.Game;

/// <summary>
/// A file of named texts: the four bytes "BRK1", the number of assets as a little-endian 32-bit integer, then each asset's name
/// and text as UTF-8 behind a 7-bit-encoded length.
/// </summary>
public sealed class ContentBundle(IReadOnlyDictionary<string, string> assets)
{
    /// <summary>No bundle, packed or unpacked, is bigger: today's tables take a fiftieth of it.</summary>
    public const long MostBytes = 16 << 20;

    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    public IReadOnlyDictionary<string, string> Assets => assets;

    private static ReadOnlySpan<byte> Signature => "BRK1"u8;

    /// <exception cref="InvalidDataException">The bytes are not one whole bundle.</exception>
    public static ContentBundle Read(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes), StrictUtf8);
        if (!Signature.SequenceEqual(reader.ReadBytes(Signature.Length)))
            throw new InvalidDataException("This is not a content bundle");

        Dictionary<string, string> assets = [];
        try
        {
            for (int left = reader.ReadInt32(); left > 0; left--)
                assets.Add(reader.ReadString(), reader.ReadString());
        }
        catch (Exception problem) when (problem is IOException or FormatException or ArgumentException)
        {
            throw new InvalidDataException("The content bundle is damaged", problem);
        }

        return reader.BaseStream.Position == bytes.Length
            ? new ContentBundle(assets)
            : throw new InvalidDataException("The content bundle goes on after its last asset");
    }

    public string? LoadAsset(string name) => assets.GetValueOrDefault(name);

    /// <summary>The same assets always give the same bytes.</summary>
    public byte[] ToBytes()
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes, StrictUtf8);
        writer.Write(Signature);
        writer.Write(assets.Count);
        foreach ((string name, string text) in assets.OrderBy(asset => asset.Key, StringComparer.Ordinal))
        {
            writer.Write(name);
            writer.Write(text);
        }

        return bytes.ToArray();
    }
}
