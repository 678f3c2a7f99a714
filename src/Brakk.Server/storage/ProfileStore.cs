namespace Brakk.Server;

/// <summary>Profile sections, kept as the JSON objects that the game sent.</summary>
internal sealed class ProfileStore(Database database)
{
    /// <summary>Told of each section written, inside the transaction that wrote it.</summary>
    public Action<string, string>? Written { get; set; }

    public JsonObject Read(string account, string section) =>
        Find(account, section) ?? throw new InvalidDataException($"Account {account} has no readable section '{section}'.");

    /// <returns>Null when the account has no such section, or one that is not an object.</returns>
    public JsonObject? Find(string account, string section) =>
        database.Texts("SELECT json FROM sections WHERE account = $1 AND name = $2", account, section) is [var json]
            ? JsonReading.ParseObject(json)
            : null;

    public void Write(string account, string section, JsonObject value)
    {
        database.Execute(
            "INSERT OR REPLACE INTO sections (account, name, json) VALUES ($1, $2, $3)", account, section, value.ToJsonString());
        Written?.Invoke(account, section);
    }
}
