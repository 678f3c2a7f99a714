namespace Brakk.Server;

/// <summary>Profile sections, kept as the JSON objects that the game sent.</summary>
internal sealed class ProfileStore(Database database)
{
    public JsonObject Read(string account, string section)
    {
        List<string> found = database.Texts("SELECT json FROM sections WHERE account = $1 AND name = $2", account, section);
        return (found is [var json] ? JsonReading.ParseObject(json) : null)
            ?? throw new InvalidDataException($"Account {account} has no readable section '{section}'.");
    }

    public void Write(string account, string section, JsonObject value) => database.Execute(
        "INSERT OR REPLACE INTO sections (account, name, json) VALUES ($1, $2, $3)", account, section, value.ToJsonString());
}
