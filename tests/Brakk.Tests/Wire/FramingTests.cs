/*
 * Checks package framing in both directions against one pair of fixtures, five packages and the
 * bytes they make. A package is a type byte, a three-byte length with the highest byte first, and
 * the body.
 */
using Brakk.Wire;

namespace Brakk.Tests;

public class FramingTests
{
    private static readonly Package[] Packages =
    [
        new(PackageType.Handshake, Hex.Bytes("'{}'")),
        new(PackageType.HandshakeAck),
        new(PackageType.Heartbeat),
        new(PackageType.Data, [.. Enumerable.Repeat((byte)0x41, 258)]),
        new(PackageType.Kick),
    ];

    /// <summary>
    /// The long body has 258 bytes, 0x000102, so two length bytes are in use and differ. Text in
    /// single quotes stands for its own characters.
    /// </summary>
    private static readonly byte[] Stream =
        Hex.Bytes($"01 000002 7B7D  02 000000  03 000000  04 000102 '{new string('A', 258)}'  05 000000");

    [Fact]
    public void PackagesAreWrittenAsTypeLengthAndBody()
    {
        Assert.Equal(Stream, Packages.SelectMany(package => package.ToBytes()));
        Assert.Equal(Hex.Bytes("04 010203"), new Package(PackageType.Data, new byte[0x010203]).ToBytes()[..4]);
        // 0x1000000 is one more than three bytes can hold.
        Assert.Throws<WireFormatException>(() => new Package(PackageType.Data, new byte[0x1000000]).ToBytes());
    }

    [Fact]
    public void TheSamePackagesAreReadWhereverTheStreamIsSplit()
    {
        // The second cut starts at the first, so empty pieces occur, and the cuts also fall inside
        // headers and bodies.
        for (var first = 0; first <= Stream.Length; first++)
        {
            for (var second = first; second <= Stream.Length; second++)
            {
                var reader = new PackageReader();
                byte[][] pieces = [Stream[..first], Stream[first..second], Stream[second..]];
                List<Package> read = [.. pieces.SelectMany(piece => reader.Feed(piece))];

                Assert.True(read.Count == Packages.Length && read.Zip(Packages).All(IsSame), $"Split at {first} and {second}");
            }
        }

        static bool IsSame((Package Read, Package Sent) pair) =>
            pair.Read.Type == pair.Sent.Type && pair.Read.Body.AsSpan().SequenceEqual(pair.Sent.Body);
    }

    [Fact]
    public void AllThreeLengthBytesCountAndALimitIsKept()
    {
        var reader = new PackageReader();
        byte[] body = [.. Enumerable.Range(0, 0x010203).Select(index => (byte)(index * 7))];
        // With one body byte missing nothing may come out; that last byte then completes the
        // package.
        Assert.Empty(reader.Feed([.. Hex.Bytes("04 010203"), .. body[..^1]]));
        Assert.Equal(body, Assert.Single(reader.Feed(body[^1..])).Body);
        // The limit is one below the announced length, and only the header is fed, so the refusal
        // must not wait for the body.
        Assert.Throws<WireFormatException>(() => new PackageReader(maxBodyLength: 0x010202).Feed(Hex.Bytes("04 010203")));
    }
}
