using System.Buffers.Binary;
using System.Text;
using System.Text.Json.Nodes;

namespace Brakk.Wire;

/// <summary>
/// One side's messages to and from the bodies of data packages: a flag byte, the id (requests and responses), the route (all
/// but responses) and the body. Safe to use from several threads. Every failure is a <see cref="WireFormatException"/>.
/// </summary>
public sealed class MessageCodec(RouteDictionary routes, SchemaTable outgoing, SchemaTable incoming)
{
    public const int MaxRouteLength = byte.MaxValue;

    private const int CodedRouteBit = 1;
    private const int TypeMask = 0b111;

    /// <summary>No dictionary and no schemas: routes as text, bodies as JSON.</summary>
    public static MessageCodec Plain { get; } = new(new RouteDictionary(), new SchemaTable(), new SchemaTable());

    /// <param name="id">Ignored for a notify or a push.</param>
    /// <param name="route">For a response, the route of its request: it is not written, but it chooses the schema.</param>
    public Package Encode(MessageType type, uint id, string route, JsonObject body)
    {
        var routeText = Encoding.UTF8.GetBytes(route);
        if (routeText.Length > MaxRouteLength && HasRoute(type))
            throw new WireFormatException($"A route of {routeText.Length} bytes is too long.");

        var isCoded = routes.TryGetCode(route, out var code) && HasRoute(type);
        var output = new MemoryStream();
        output.WriteByte((byte)(((int)type << 1) | (isCoded ? CodedRouteBit : 0)));
        if (HasId(type))
            output.WriteVarint(id);
        if (isCoded)
            output.Write([(byte)(code >> 8), (byte)code]);
        else if (HasRoute(type))
            output.Write([(byte)routeText.Length, .. routeText]);
        output.Write(outgoing.Find(route) is { } schema ? SchemaEncoder.Encode(schema, body) : JsonBody.ToBytes(body));
        return new Package(PackageType.Data, output.ToArray());
    }

    /// <summary>Reads the header only, so that a receiver knows whom to answer even when the body proves unreadable.</summary>
    public MessageFrame ReadFrame(ReadOnlyMemory<byte> data)
    {
        var input = new ByteReader(data.Span);
        var flag = input.ReadByte();
        var type = (MessageType)((flag >> 1) & TypeMask);
        if (!Enum.IsDefined(type))
            throw new WireFormatException($"There is no message type {type}.");

        var id = HasId(type) ? input.ReadVarint() : 0;
        var route = HasRoute(type) ? ReadRoute(ref input, (flag & CodedRouteBit) != 0) : null;
        return new MessageFrame(type, id, route, data[^input.Remaining..]);
    }

    public JsonObject DecodeBody(string route, ReadOnlyMemory<byte> body) =>
        incoming.Find(route) is { } schema ? SchemaDecoder.Decode(schema, body.Span) : JsonBody.Parse(body.Span);

    private static bool HasId(MessageType type) => type is MessageType.Request or MessageType.Response;

    private static bool HasRoute(MessageType type) => type != MessageType.Response;

    private string? ReadRoute(ref ByteReader input, bool isCoded) =>
        isCoded
            ? routes.RouteOf(BinaryPrimitives.ReadUInt16BigEndian(input.ReadBytes(sizeof(ushort))))
            : Encoding.UTF8.GetString(input.ReadBytes(input.ReadByte()));
}
