/*
 * Builds the handshake reply that a service sends to its clients and the codec that matches it.
 * The constructor numbers the routes, has Declare pick the schemas whose routes the service
 * offers, and puts both with the heartbeat into one JSON object. Codec and Reply both come from
 * that object, so the two sides agree on codes and tags.
 */
using Brakk.Wire;

namespace Brakk.Server;

/// <summary>
/// What a listener declares to its clients: a code for every route, the heartbeat, and schemas for a few flat bodies.
/// </summary>
internal sealed class Handshake
{
    /// <summary>
    /// Schema splits these texts on a comma with a space, then on a single space, into type and
    /// name. Tags follow position, so moving a field changes its number on the wire.
    /// </summary>
    private static readonly (string Route, string Fields)[] RequestSchemas =
    [
        ("gate.gateHandler.queryEntry", "string uid"),
        ("connector.entryHandler.entry", "string uid"),
        ("logic.rankHandler.getTopRankUsers", "int32 topN"),
        ("logic.wantedGameHandler.refreshOpponent", "int32 oppoIndex, int32 changeTimes"),
        ("logic.challengeHandler.occupyIsland", "int32 islandId, int32 productType, int32 rate, int32 resetHour"),
    ];

    private static readonly (string Route, string Fields)[] ReplySchemas =
    [
        ("gate.gateHandler.queryEntry", "uInt32 code, string msg, string host, uInt32 port"),
        ("connector.timeHandler.getTimeStamp", "uInt32 code, string msg, string timeStamp"),
        ("logic.rankHandler.getSelfRank", "uInt32 code, string msg, uInt32 selfRank"),
        (OrderRoutes.PaidPush, "string order_id, string product_name, string pay_status"),
    ];

    public Handshake(IReadOnlyList<string> routes, int heartbeatSeconds)
    {
        // Codes are positions in the list plus one, so the first route gets 1 and reordering the
        // routes changes their codes.
        var sys = new JsonObject
        {
            ["dict"] = new JsonObject(routes.Select((route, index) => KeyValuePair.Create(route, (JsonNode?)(index + 1)))),
            ["protos"] = new JsonObject
            {
                ["client"] = Declare(RequestSchemas, routes),
                ["server"] = Declare(ReplySchemas, routes),
            },
            ["heartbeat"] = heartbeatSeconds,
        };
        // The codec is made from the very object that is sent, so a change to the declaration
        // reaches both.
        Codec = new HandshakeTerms(sys).ServerCodec;
        Reply = new Package(PackageType.Handshake, JsonBody.ToBytes(new JsonObject { ["code"] = ReplyCode.Ok, ["sys"] = sys }));
    }

    public Package Reply { get; }

    public MessageCodec Codec { get; }

    private static JsonObject Declare((string Route, string Fields)[] schemas, IReadOnlyList<string> routes)
    {
        var declared = new JsonObject();
        // A schema whose route is not in this service's list is left out, since the dictionary
        // holds no code for it.
        foreach ((string route, string fields) in schemas.Where(schema => routes.Contains(schema.Route)))
            declared[route] = Schema(fields);
        return declared;
    }

    /// <summary>Every field is optional: a refusal carries none of a reply's own, and the routes check their requests.</summary>
    private static JsonObject Schema(string fields)
    {
        JsonObject schema = [], tags = [];
        foreach (string[] field in fields.Split(", ").Select(field => field.Split(' ')))
        {
            // Tags count from 1 in the order of the fields: "string msg" in second place becomes
            // msg with tag 2, and __tags maps "2" back to msg.
            int tag = tags.Count + 1;
            schema[field[1]] = new JsonObject { ["option"] = "optional", ["type"] = field[0], ["tag"] = tag };
            tags[tag.ToString()] = field[1];
        }

        schema["__messages"] = new JsonObject();
        schema["__tags"] = tags;
        return schema;
    }
}
