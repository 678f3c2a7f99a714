/*
 * Describes one declared field and derives its layout on the wire. Parse reads the JSON
 * declaration, the type name fixes Kind, and Kind picks the wire type that Key joins to the tag.
 * The encoder writes Key, and the decoder shifts it back to the tag.
 */
using System.Text.Json.Nodes;

namespace Brakk.Wire;

internal sealed record SchemaField(string Name, FieldOption Option, string TypeName, uint Tag)
{
    public const int WireTypeBits = 3;

    /// <summary>
    /// Names are matched by exact case. Any other name counts as a message type, so a misspelt one
    /// fails only when Schema.MessageOf looks it up.
    /// </summary>
    public FieldKind Kind { get; } = TypeName switch
    {
        "uInt32" => FieldKind.Unsigned,
        "int32" or "sInt32" => FieldKind.ZigZag,
        "float" => FieldKind.Float,
        "double" => FieldKind.Double,
        "string" => FieldKind.Text,
        _ => FieldKind.Message,
    };

    /// <summary>What precedes the field's value: its tag and its wire type.</summary>
    public uint Key => (Tag << WireTypeBits) | WireType;

    /// <summary>
    /// Must fit in WireTypeBits, below the tag: a string with tag 1 has the key (1 &lt;&lt; 3) | 2
    /// = 10.
    /// </summary>
    private uint WireType => Kind switch
    {
        FieldKind.Unsigned or FieldKind.ZigZag => 0,
        FieldKind.Double => 1,
        FieldKind.Float => 5,
        _ => 2,
    };

    public static SchemaField Parse(string name, JsonNode? declaration)
    {
        if (declaration is not JsonObject field)
            throw new WireFormatException($"The field \"{name}\" is not declared as an object.");

        var option = JsonScalar.ToText(field["option"], "option") switch
        {
            "required" => FieldOption.Required,
            "optional" => FieldOption.Optional,
            "repeated" => FieldOption.Repeated,
            var other => throw new WireFormatException($"The field \"{name}\" has the unknown option \"{other}\"."),
        };
        var tag = JsonScalar.ToNumber<uint>(field["tag"], "tag");
        return new SchemaField(name, option, JsonScalar.ToText(field["type"], "type"), tag);
    }
}
