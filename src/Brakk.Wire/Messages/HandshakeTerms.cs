using System.Text.Json.Nodes;

namespace Brakk.Wire;

/// <summary>What the server declares under "sys" in its handshake reply, and the codec that follows for each side.</summary>
public sealed class HandshakeTerms
{
    /// <param name="sys">May hold "dict", "protos" (with "server" and "client") and "heartbeat" (whole seconds).</param>
    /// <exception cref="WireFormatException">One of them is malformed.</exception>
    public HandshakeTerms(JsonObject sys)
    {
        var routes = new RouteDictionary(sys["dict"] as JsonObject);
        var protos = sys["protos"] as JsonObject;
        var sentByServer = new SchemaTable(protos?["server"] as JsonObject);
        var sentByClient = new SchemaTable(protos?["client"] as JsonObject);

        ClientCodec = new MessageCodec(routes, sentByClient, sentByServer);
        ServerCodec = new MessageCodec(routes, sentByServer, sentByClient);
        if (sys["heartbeat"] is { } seconds)
            Heartbeat = TimeSpan.FromSeconds(Math.Max(0, JsonScalar.ToNumber<int>(seconds, "heartbeat")));
    }

    public MessageCodec ClientCodec { get; }

    public MessageCodec ServerCodec { get; }

    /// <summary>Zero when there is no heartbeat.</summary>
    public TimeSpan Heartbeat { get; }
}
