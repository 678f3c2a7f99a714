/*
 * Pins down the bytes that MessageCodec writes and reads, using vectors written by hand. The
 * server's codec encodes a body with the schemas in Protos and the client's codec decodes it,
 * while a route without a schema carries its body as JSON text. The tests go from headers to
 * schema bodies, then to input that must be refused, and broken input must end in a
 * WireFormatException and no other error. Json and Encode at the end turn the JSON of a test case
 * into the bytes to compare.
 */
using System.Text.Json.Nodes;
using Brakk.Wire;

namespace Brakk.Tests;

public class MessageCodecTests
{
    private const string Protos = """
        {
          "all": {
            "u": { "option": "optional", "type": "uInt32", "tag": 1 },
            "us": { "option": "repeated", "type": "uInt32", "tag": 2 },
            "i": { "option": "optional", "type": "int32", "tag": 3 },
            "s": { "option": "optional", "type": "sInt32", "tag": 4 },
            "f": { "option": "optional", "type": "float", "tag": 5 },
            "d": { "option": "optional", "type": "double", "tag": 6 },
            "t": { "option": "optional", "type": "string", "tag": 7 },
            "ts": { "option": "repeated", "type": "string", "tag": 8 },
            "own": { "option": "optional", "type": "Own", "tag": 9 },
            "tree": { "option": "repeated", "type": "Tree", "tag": 16 },
            "__messages": { "Own": { "x": { "option": "required", "type": "uInt32", "tag": 1 }, "__tags": { "1": "x" } } },
            "__tags": { "1": "u", "2": "us", "3": "i", "4": "s", "5": "f", "6": "d",
              "7": "t", "8": "ts", "9": "own", "16": "tree" }
          },
          "message Tree": {
            "n": { "option": "optional", "type": "int32", "tag": 1 },
            "in": { "option": "optional", "type": "Tree", "tag": 2 }
          }
        }
        """;

    // Only what the server sends has schemas, so a codec that mixes up the two directions fails.
    private static readonly HandshakeTerms Terms =
        new(Json($$"""{ "dict": { "coded": 258 }, "protos": { "server": {{Protos}} } }"""));

    /// <summary>
    /// The lowest bit of the first byte tells how the route is written: 00 is a request with a
    /// length and text, 01 one with a two-byte code, so "coded", 258, becomes 0102. Ids are written
    /// seven bits at a time, lowest first: 300 is AC 02. A response carries no route, which is why
    /// null is expected for it below and DecodeBody is told the route by its caller.
    /// </summary>
    [Theory]
    [InlineData(MessageType.Request, 1, "a.b", "00 01 03'a.b' '{}'")]
    [InlineData(MessageType.Request, 127, "all", "00 7F 03'all' '{}'")]
    [InlineData(MessageType.Request, 128, "coded", "01 8001 0102 '{}'")]
    [InlineData(MessageType.Request, uint.MaxValue, "海", "00 FFFFFFFF0F 03 E6B5B7 '{}'")]
    [InlineData(MessageType.Notify, 0, "a.b", "02 03'a.b' '{}'")]
    [InlineData(MessageType.Notify, 0, "coded", "03 0102 '{}'")]
    [InlineData(MessageType.Response, 300, "coded", "04 AC02 '{}'")]
    [InlineData(MessageType.Push, 0, "a.b", "06 03'a.b' '{}'")]
    [InlineData(MessageType.Push, 0, "coded", "07 0102 '{}'")]
    public void HeadersMatchTheirVectors(MessageType type, uint id, string route, string vector)
    {
        Assert.Equal(Hex.Bytes(vector), Terms.ClientCodec.Encode(type, id, route, []).Body);

        var frame = Terms.ServerCodec.ReadFrame(Hex.Bytes(vector));
        Assert.Equal((type, id, type == MessageType.Response ? null : route), (frame.Type, frame.Id, frame.Route));
        Assert.Empty(Terms.ServerCodec.DecodeBody(route, frame.Body));
    }

    [Fact]
    public void HeadersKeepTheirLimits()
    {
        var codec = Terms.ClientCodec;
        // The length of a route has one byte, so 255 is the most it can hold.
        Assert.Equal(Hex.Bytes("02 FF"), codec.Encode(MessageType.Notify, 0, new string('r', 255), []).Body[..2]);
        // The limit counts UTF-8 bytes and not characters: 128 times 'é' is 256 bytes, one too
        // many.
        Assert.Throws<WireFormatException>(() => codec.Encode(MessageType.Notify, 0, new string('é', 128), []));
        // The high bits of the first byte are ignored: F7 reads like 07, a push with a coded
        // route.
        Assert.Equal(MessageType.Push, codec.ReadFrame(Hex.Bytes("F7 0102")).Type);
        // 0103 is 259, which the dictionary lacks. The frame is still read, with null for its
        // route.
        Assert.Null(codec.ReadFrame(Hex.Bytes("07 0103")).Route);
        // In order: no bytes, no id, an id that breaks off, an id beyond 32 bits, half a route
        // code, a route shorter than its length, and an unknown type.
        foreach (var broken in new[] { "", "04", "04 80", "04 FFFFFFFF1F", "07 01", "06 03'a.'", "08" })
            Assert.Throws<WireFormatException>(() => codec.ReadFrame(Hex.Bytes(broken)));
    }

    /// <summary>
    /// A field starts with its tag times eight plus a wire type, so tag 2 with type 0 is 10. Both
    /// int32 and sInt32 are zigzag coded: -1 becomes 1, 1 becomes 2 and -2 becomes 3. A list of
    /// numbers or strings has one key and a count, so [3,270] is 10 02 03 8E02, whereas a list of
    /// messages repeats the key 8201 for each element. Fields keep the order of the JSON, not that
    /// of their tags.
    /// </summary>
    [Theory]
    [InlineData("""{"u":150}""", "08 9601")]
    [InlineData("""{"u":4294967295}""", "08 FFFFFFFF0F")]
    [InlineData("""{"us":[3,270]}""", "10 02 03 8E02")]
    [InlineData("""{"i":-1,"s":1}""", "18 01 20 02")]
    [InlineData("""{"s":2147483647,"i":-2147483648}""", "20 FEFFFFFF0F 18 FFFFFFFF0F")]
    [InlineData("""{"f":1,"d":-2.5}""", "2D 0000803F 31 00000000000004C0")]
    [InlineData("""{"t":"a海","ts":["","b"]}""", "3A 04 61E6B5B7 42 02 00 0162")]
    [InlineData("""{"own":{"x":5}}""", "4A 02 0805")]
    [InlineData("""{"tree":[{"n":2,"in":{"n":-2}},{}]}""", "8201 06 0804 12 02 0803 8201 00")]
    public void SchemaBodiesMatchTheirVectors(string json, string vector)
    {
        Assert.Equal(Hex.Bytes(vector), Encode(json));
        Assert.Equal(json, JsonBody.ToText(Terms.ClientCodec.DecodeBody("all", Hex.Bytes(vector))));
    }

    [Fact]
    public void UnknownKeysAndEmptyListsTakeNoBytes() => Assert.Empty(Encode("""{"other":1,"us":[],"tree":[]}"""));

    /// <summary>
    /// In order: a required field is missing, a negative number is unsigned, a fraction is an
    /// integer, a number stands for a list, and an object stands for a string.
    /// </summary>
    [Theory]
    [InlineData("""{"own":{}}""")]
    [InlineData("""{"u":-1}""")]
    [InlineData("""{"i":1.5}""")]
    [InlineData("""{"us":3}""")]
    [InlineData("""{"t":{}}""")]
    public void ABodyThatBreaksItsSchemaIsRefused(string json) => Assert.Throws<WireFormatException>(() => Encode(json));

    /// <summary>
    /// The cases for "all" are an unknown tag 10, a string of five bytes with one there, a list
    /// that claims 4,294,967,295 elements, and a float that is NaN. The "json" route has no schema,
    /// so its cases are read as text: empty, not an object, a duplicate key, a byte that is not
    /// UTF-8, and half a surrogate pair.
    /// </summary>
    [Theory]
    [InlineData("all", "50 01")]
    [InlineData("all", "3A 05 61")]
    [InlineData("all", "10 FFFFFFFF0F 01")]
    [InlineData("all", "2D 0000C07F")]
    [InlineData("json", "")]
    [InlineData("json", "'[]'")]
    [InlineData("json", """'{"a":1,"a":2}'""")]
    [InlineData("json", """'{"a":["' FF '"]}'""")]
    [InlineData("json", """'{"a":"\ud800"}'""")]
    public void UndecodableBodiesAreReportedAsSuch(string route, string vector) =>
        Assert.Throws<WireFormatException>(() => Terms.ClientCodec.DecodeBody(route, Hex.Bytes(vector)));

    [Fact]
    public void EndlessNestingCannotExhaustTheStack()
    {
        const int Levels = 100_000;
        var bytes = new List<byte> { 0x82, 0x01 };
        // Each level takes exactly four bytes: a length stretched to three, then 12, the key of
        // "in". A length therefore covers the levels below it at four bytes apiece: the outermost
        // is 400,000, written 80 B5 18, and the innermost is 0. The key after that last length
        // lies outside the tree.
        for (var inner = Levels * 4; inner >= 0; inner -= 4)
            bytes.AddRange([(byte)(inner | 0x80), (byte)((inner >> 7) | 0x80), (byte)(inner >> 14), 0x12]);

        var error = Assert.Throws<WireFormatException>(() => Terms.ClientCodec.DecodeBody("all", bytes.ToArray()));
        // The depth must be what is refused, not some other fault in the bytes.
        Assert.Contains("nested", error.Message);
    }

    [Fact]
    public void RandomBytesRaiseNothingButFormatErrors()
    {
        // The fixed seed brings the same noise in every run, so a failure can be repeated.
        var random = new Random(4);
        for (var round = 0; round < 5000; round++)
        {
            var noise = new byte[random.Next(24)];
            random.NextBytes(noise);
            Action[] readers =
            [
                () => Terms.ClientCodec.ReadFrame(noise),
                () => Terms.ClientCodec.DecodeBody("all", noise),
                () => Terms.ClientCodec.DecodeBody("json", noise),
            ];
            Assert.All(readers, read => Assert.True(Record.Exception(read) is null or WireFormatException));
        }
    }

    private static JsonObject Json(string text) => JsonNode.Parse(text)!.AsObject();

    /// <summary>
    /// A response with id 1 has a header of two bytes, 04 01, and no route; the slice leaves the
    /// body alone.
    /// </summary>
    private static byte[] Encode(string json) => Terms.ServerCodec.Encode(MessageType.Response, 1, "all", Json(json)).Body[2..];
}
