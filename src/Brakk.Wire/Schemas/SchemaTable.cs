using System.Text.Json.Nodes;

namespace Brakk.Wire;

/// <summary>The schemas of the bodies that one side sends, by route; shared message types stand under "message Name".</summary>
public sealed class SchemaTable
{
    private readonly Dictionary<string, Schema> schemas = [];

    /// <param name="protos">Route to schema, as the handshake declares it; null for none.</param>
    public SchemaTable(JsonObject? protos = null)
    {
        foreach (var (route, declaration) in protos ?? [])
            schemas[route] = new Schema(declaration, this);
    }

    internal Schema? Find(string route) => schemas.GetValueOrDefault(route);
}
