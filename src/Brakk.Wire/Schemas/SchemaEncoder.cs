/*
 * Encodes a JSON object into bytes as its schema directs. Encode checks the required fields before
 * it writes anything, then hands repeated fields to WriteList and the others to WriteKeyed, both
 * of which end in WriteValue. A nested message goes through Encode again, so its own required
 * fields are checked too.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.Json.Nodes;

namespace Brakk.Wire;

/// <summary>Writes a body as keyed binary fields, in the body's own order. Keys that the schema lacks are left out.</summary>
internal static class SchemaEncoder
{
    public static byte[] Encode(Schema schema, JsonObject body)
    {
        // An absent member and an explicit null both read as null here, so either counts as
        // missing.
        var missing = schema.Fields.FirstOrDefault(field => field.Option == FieldOption.Required && body[field.Name] is null);
        if (missing is not null)
            throw new WireFormatException($"The required field \"{missing.Name}\" is missing.");

        var output = new MemoryStream();
        foreach (var (name, value) in body)
        {
            if (value is null || schema.FieldNamed(name) is not { } field)
                continue;

            if (field.Option == FieldOption.Repeated)
                WriteList(output, schema, field, value);
            else
                WriteKeyed(output, schema, field, value);
        }

        return output.ToArray();
    }

    private static void WriteList(MemoryStream output, Schema schema, SchemaField field, JsonNode value)
    {
        var items = value as JsonArray ?? throw new WireFormatException($"\"{field.Name}\" is not a list.");
        // Messages repeat the key before each item, while other kinds write it once, as the
        // decoder expects. An empty list writes nothing either way, so the decoded body lacks the
        // field.
        if (field.Kind == FieldKind.Message)
        {
            foreach (var item in items)
                WriteKeyed(output, schema, field, item);
        }
        else if (items.Count > 0)
        {
            // The number of values follows the key, not their length in bytes.
            output.WriteVarint(field.Key);
            // The uInt32 list [5, 6, 7] under tag 1 becomes the varints 8, 3, 5, 6, 7.
            output.WriteVarint((uint)items.Count);
            foreach (var item in items)
                WriteValue(output, schema, field, item);
        }
    }

    private static void WriteKeyed(MemoryStream output, Schema schema, SchemaField field, JsonNode? value)
    {
        output.WriteVarint(field.Key);
        WriteValue(output, schema, field, value);
    }

    /// <summary>
    /// Encode skips null members, so a null value can only be a list item; it raises
    /// WireFormatException whatever the kind.
    /// </summary>
    private static void WriteValue(MemoryStream output, Schema schema, SchemaField field, JsonNode? value)
    {
        // Sized for the longest fixed-width value; a float uses the first four bytes.
        Span<byte> scratch = stackalloc byte[sizeof(double)];
        switch (field.Kind)
        {
            case FieldKind.Unsigned:
                output.WriteVarint(JsonScalar.ToNumber<uint>(value, field.Name));
                break;
            case FieldKind.ZigZag:
                var signed = JsonScalar.ToNumber<int>(value, field.Name);
                // The right shift gives 0 or -1 by sign, so numbers near zero stay small: 3
                // becomes 6 and -3 becomes 5.
                output.WriteVarint((uint)((signed << 1) ^ (signed >> 31)));
                break;
            case FieldKind.Float:
                BinaryPrimitives.WriteSingleLittleEndian(scratch, JsonScalar.ToNumber<float>(value, field.Name));
                output.Write(scratch[..sizeof(float)]);
                break;
            case FieldKind.Double:
                BinaryPrimitives.WriteDoubleLittleEndian(scratch, JsonScalar.ToNumber<double>(value, field.Name));
                output.Write(scratch);
                break;
            case FieldKind.Text:
                output.WriteCounted(Encoding.UTF8.GetBytes(JsonScalar.ToText(value, field.Name)));
                break;
            case FieldKind.Message:
                var nested = value as JsonObject ?? throw new WireFormatException($"\"{field.Name}\" is not an object.");
                // The nested message is encoded whole first, because its size must be known when
                // it is written as a counted block.
                output.WriteCounted(Encode(schema.MessageOf(field), nested));
                break;
        }
    }
}
