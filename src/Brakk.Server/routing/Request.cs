using System.Text.Json;

namespace Brakk.Server;

/// <summary>One request. Each read refuses it as malformed when the member is absent or of another kind.</summary>
internal sealed class Request(Session session, JsonObject body)
{
    public Session Session => session;

    public JsonObject Body => body;

    public string AccountId => session.AccountId ?? throw new RefusalException(ReplyCode.NotLoggedIn, "Log in first.");

    public string Text(string key) => body[key].AsText() ?? throw RefusalException.Malformed(key);

    /// <returns>Null when the member is absent.</returns>
    /// <exception cref="RefusalException">It is longer than <paramref name="maxLength"/>, which then costs no copy of it.</exception>
    public string? OptionalText(string key, int maxLength) =>
        body[key] == null ? null : Text(key, maxLength) ?? throw RefusalException.Malformed(key);

    /// <summary>The text, or null when it is longer than <paramref name="maxLength"/>, which then costs no copy of it.</summary>
    public string? Text(string key, int maxLength)
    {
        if (body[key] is not JsonValue value || value.GetValueKind() != JsonValueKind.String)
            throw RefusalException.Malformed(key);
        return value.IsLongerThan(maxLength) ? null : value.GetValue<string>();
    }

    /// <summary>An id of the server's; a text longer than any is refused, and costs no copy of it.</summary>
    public string Id(string key) => Text(key, Ids.MaxLength) ?? throw RefusalException.Malformed(key);

    public string FilledText(string key) => Text(key) is { Length: > 0 } text ? text : throw RefusalException.Malformed(key);

    public int Number(string key, int min = 0, int max = int.MaxValue) =>
        body[key].AsInt() is int number && number >= min && number <= max ? number : throw RefusalException.Malformed(key);

    public bool Flag(string key) =>
        body[key] is JsonValue value && value.TryGetValue(out bool flag) ? flag : throw RefusalException.Malformed(key);

    public List<string> Texts(string key) =>
        [.. Items(key).Select(item => item.AsText() ?? throw RefusalException.Malformed(key))];

    public List<int> Numbers(string key) => [.. Items(key).Select(item => item.AsInt() ?? throw RefusalException.Malformed(key))];

    private JsonArray Items(string key) => body[key] as JsonArray ?? throw RefusalException.Malformed(key);
}
