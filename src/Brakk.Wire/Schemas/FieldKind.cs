/*
 * SchemaField derives it from the type name; it selects the value's encoding.
 */
namespace Brakk.Wire;

internal enum FieldKind
{
    Unsigned,
    ZigZag,
    Float,
    Double,
    Text,
    Message,
}
