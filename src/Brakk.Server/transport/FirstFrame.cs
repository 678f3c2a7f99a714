using System.Buffers.Binary;
using Brakk.Wire;

namespace Brakk.Server;

/// <summary>The lengths that the first frame from a client announces in its header, header included.</summary>
internal static class FirstFrame
{
    /// <summary>Enough of the start of either kind of frame to tell its length.</summary>
    public const int HeaderLength = 5;

    /// <summary>A TLS record: a byte of type, two of version, two of length.</summary>
    public static int TlsRecordLength(ReadOnlySpan<byte> header) => 5 + BinaryPrimitives.ReadUInt16BigEndian(header[3..]);

    /// <summary>A package: a byte of type and three of length.</summary>
    public static int PackageLength(ReadOnlySpan<byte> header) =>
        Package.HeaderLength + ((header[1] << 16) | (header[2] << 8) | header[3]);
}
