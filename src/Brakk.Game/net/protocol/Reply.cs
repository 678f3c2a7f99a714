using System.Text.Json.Nodes;
using Brakk.Wire;

namespace Brakk.Game;

/// <summary>
/// Reads the members of a server's reply. Numbers and booleans are read from their text, so 17 and "17" are the same. The typed
/// readers raise <see cref="WireFormatException"/> for a member that is missing or of another type.
/// </summary>
public static class Reply
{
    public const int Success = 200;

    /// <summary>The server stored nothing of the request because its disk is full; the same request may succeed later.</summary>
    public const int StorageFull = 507;

    /// <summary>Null when the reply has no readable code.</summary>
    public static int? Code(this JsonObject reply) => int.TryParse(reply["code"]?.ToString(), out var code) ? code : null;

    public static bool IsSuccess(this JsonObject reply) => reply.Code() == Success;

    /// <summary>Why the server refused: its "msg", or the whole reply when it gave none.</summary>
    public static string Reason(this JsonObject reply) => reply["msg"]?.ToString() ?? reply.ToText();

    public static string ToText(this JsonObject reply) => JsonBody.ToText(reply);

    public static string Text(this JsonObject reply, string key) => JsonScalar.ToText(reply[key], key);

    public static bool Bool(this JsonObject reply, string key) => JsonScalar.ToBool(reply[key], key);

    public static T Number<T>(this JsonObject reply, string key)
        where T : struct, INumber<T> => JsonScalar.ToNumber<T>(reply[key], key);

    /// <summary>The JSON text of a member's value.</summary>
    public static string JsonOf(this JsonObject reply, string key) => JsonBody.ToText(Member(reply, key));

    /// <summary>The JSON text of an object that holds these members of the reply, in this order, and nothing else.</summary>
    public static string TextOfOnly(this JsonObject reply, params string[] keys) =>
        new JsonObject(keys.Select(key => KeyValuePair.Create(key, Member(reply, key)?.DeepClone()))).ToText();

    public static string TextWithoutCode(this JsonObject reply) =>
        reply.TextOfOnly([.. reply.Select(member => member.Key).Where(key => key != "code")]);

    private static JsonNode? Member(JsonObject reply, string key) =>
        reply.TryGetPropertyValue(key, out var value) ? value : throw new WireFormatException($"The reply has no \"{key}\".");
}
