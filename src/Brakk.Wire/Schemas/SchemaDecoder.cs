/*
 * Decodes a binary body into a JSON object, one keyed field after another until the bytes run out.
 * ReadMessage finds the field by the tag in its key, and ReadValue calls ReadMessage again for a
 * nested message, with that message's bytes as the whole input. Decode then writes the result as
 * JSON text and parses it.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.Json.Nodes;

namespace Brakk.Wire;

/// <summary>Reads what <see cref="SchemaEncoder"/> writes.</summary>
internal static class SchemaDecoder
{
    // A message type may contain itself, and hostile bytes must not be able to exhaust the stack through it.
    private const int MaxDepth = 30;

    // The trip through text makes the values convert exactly like those of a body that arrived as JSON.
    public static JsonObject Decode(Schema schema, ReadOnlySpan<byte> bytes) =>
        JsonBody.Parse(JsonBody.ToBytes(ReadMessage(schema, bytes, depth: 0)));

    private static JsonObject ReadMessage(Schema schema, ReadOnlySpan<byte> bytes, int depth)
    {
        if (depth > MaxDepth)
            throw new WireFormatException("Messages are nested too deeply.");

        var body = new JsonObject();
        var input = new ByteReader(bytes);
        while (input.Remaining > 0)
        {
            // The shift drops the wire type, so key 10 gives tag 1; the declared kind alone
            // decides how the value is read.
            var field = schema.FieldTagged(input.ReadVarint() >> SchemaField.WireTypeBits);
            if (field.Option != FieldOption.Repeated)
            {
                // A field that occurs twice keeps its last value.
                body[field.Name] = ReadValue(ref input, schema, field, depth);
                continue;
            }

            var items = (body[field.Name] ??= new JsonArray()).AsArray();
            // Each message has its own key, so one is read per key and joins the same list. Other
            // kinds state a count after the key; 0 leaves an empty list.
            for (var left = field.Kind == FieldKind.Message ? 1 : input.ReadVarint(); left > 0; left--)
                items.Add(ReadValue(ref input, schema, field, depth));
        }

        return body;
    }

    private static JsonNode ReadValue(ref ByteReader input, Schema schema, SchemaField field, int depth) => field.Kind switch
    {
        FieldKind.Unsigned => JsonValue.Create(input.ReadVarint()),
        FieldKind.ZigZag => JsonValue.Create(FromZigZag(input.ReadVarint())),
        FieldKind.Float => JsonValue.Create(Finite(BinaryPrimitives.ReadSingleLittleEndian(input.ReadBytes(sizeof(float))))),
        FieldKind.Double => JsonValue.Create(Finite(BinaryPrimitives.ReadDoubleLittleEndian(input.ReadBytes(sizeof(double))))),
        FieldKind.Text => JsonValue.Create(Encoding.UTF8.GetString(input.ReadCounted())),
        _ => ReadMessage(schema.MessageOf(field), input.ReadCounted(), depth + 1),
    };

    /// <summary>
    /// 5 gives 2 ^ -1 = -3, and 6 gives 3 ^ 0 = 3.
    /// </summary>
    private static int FromZigZag(uint value) => (int)(value >> 1) ^ -(int)(value & 1);

    /// <summary>
    /// JSON has no form for NaN or infinity, so they must fail before Decode writes the object as
    /// text.
    /// </summary>
    private static T Finite<T>(T number)
        where T : System.Numerics.INumberBase<T> =>
        T.IsFinite(number) ? number : throw new WireFormatException("A body cannot hold a number that is not finite.");
}
