/*
 * Parsed from a field's declaration; decides presence checks and list handling.
 */
namespace Brakk.Wire;

internal enum FieldOption
{
    Required,
    Optional,
    Repeated,
}
