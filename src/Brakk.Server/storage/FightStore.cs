/*
 * Keeps the latest fight records of each account as JSON text, trimming older ones as new ones are
 * added.
 */
namespace Brakk.Server;

internal sealed class FightStore(Database database)
{
    private const int Kept = 10;

    /// <summary>
    /// The insert runs first, so the new row counts among the ten kept: an eleventh fight removes
    /// that account's oldest.
    /// </summary>
    public void Add(string account, JsonObject record) => database.Execute(
        """
        INSERT INTO fights (account, json) VALUES ($1, $2);
        DELETE FROM fights WHERE account = $1
            AND number NOT IN (SELECT number FROM fights WHERE account = $1 ORDER BY number DESC LIMIT $3)
        """,
        account, record.ToJsonString(), Kept);

    public List<JsonNode?> NewestFirst(string account) => database.Query(
        "SELECT json FROM fights WHERE account = $1 ORDER BY number DESC", row => JsonNode.Parse(row.GetString(0)), account);
}
