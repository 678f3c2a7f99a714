/*
 * Turns a JSON schema declaration into lookups by name, for encoding, and by tag, for decoding.
 * The constructor stores the fields first and indexes the tags last, because the index points to
 * fields already stored. Message types are resolved only when MessageOf is called, so a field may
 * name one that the table receives later.
 */
using System.Text.Json.Nodes;

namespace Brakk.Wire;

/// <summary>The fields of one route's body or of one nested message type.</summary>
internal sealed class Schema
{
    private const string MessagesKey = "__messages";
    private const string TagsKey = "__tags";

    private readonly SchemaTable table;
    private readonly Dictionary<string, SchemaField> fields = [];
    private readonly Dictionary<uint, SchemaField> fieldsByTag = [];
    private readonly Dictionary<string, Schema> messages = [];

    public Schema(JsonNode? declaration, SchemaTable table)
    {
        this.table = table;
        var members = declaration as JsonObject ?? throw new WireFormatException("A schema is not an object.");
        foreach (var (name, field) in members.Where(member => member.Key is not (MessagesKey or TagsKey)))
            fields[name] = SchemaField.Parse(name, field);
        foreach (var (name, message) in members[MessagesKey] as JsonObject ?? [])
            messages[name] = new Schema(message, table);
        IndexTags(members[TagsKey] as JsonObject);
    }

    public IEnumerable<SchemaField> Fields => fields.Values;

    public SchemaField? FieldNamed(string name) => fields.GetValueOrDefault(name);

    public SchemaField FieldTagged(uint tag) =>
        fieldsByTag.GetValueOrDefault(tag) ?? throw new WireFormatException($"There is no field number {tag}.");

    /// <summary>
    /// Types nested in this schema win over shared ones; a type Item is otherwise sought in the
    /// table as "message Item".
    /// </summary>
    public Schema MessageOf(SchemaField field) =>
        messages.GetValueOrDefault(field.TypeName)
        ?? table.Find("message " + field.TypeName)
        ?? throw new WireFormatException($"There is no message type \"{field.TypeName}\".");

    // The tag index is optional in a declaration, since the fields say the same.
    private void IndexTags(JsonObject? tags)
    {
        // The condition is the same for each field: without a declared index all are added,
        // otherwise none.
        foreach (var field in Fields.Where(_ => tags is null))
            fieldsByTag[field.Tag] = field;
        foreach (var (number, name) in tags ?? [])
        {
            // An entry whose key is not an unsigned number, or which names no known field, is
            // skipped.
            if (uint.TryParse(number, out var tag) && FieldNamed(JsonScalar.ToText(name, TagsKey)) is { } field)
                fieldsByTag[tag] = field;
        }
    }
}
