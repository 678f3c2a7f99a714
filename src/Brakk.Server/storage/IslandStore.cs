namespace Brakk.Server;

/// <summary>An occupation stays, finished or lost, until its owner has collected the goods and asks for its reset.</summary>
internal sealed class IslandStore(Database database)
{
    private const string StillProducing = "lost IS NULL AND occupied + hours * 3600 > $3";

    /// <returns>False when the account has an occupation of that island already.</returns>
    public bool Occupy(string account, int island, long now, int product, int rate, int hours) => database.Execute(
        """
        INSERT OR IGNORE INTO occupations (account, island, occupied, rewarded, product, rate, hours)
        VALUES ($1, $2, $3, $3, $4, $5, $6)
        """,
        account, island, now, product, rate, hours) > 0;

    public List<JsonObject> OccupationsOf(string account) => database.Query(
        """
        SELECT island, occupied, rewarded, sped_up, lost, product, rate, hours
        FROM occupations WHERE account = $1 ORDER BY island
        """,
        row => new JsonObject
        {
            ["islandId"] = row.GetInt32(0),
            ["occupyTime"] = row.GetInt64(1),
            ["getRewardTime"] = row.GetInt64(2),
            ["isProductSpeedup"] = row.GetBoolean(3),
            ["isKickOut"] = !row.IsDBNull(4),
            ["kickOutTime"] = row.IsDBNull(4) ? 0 : row.GetInt64(4),
            ["productType"] = row.GetInt32(5),
            ["rate"] = row.GetInt32(6),
            ["resetHour"] = row.GetInt32(7),
        },
        account);

    /// <summary>Up to so many of the other accounts for which the island is producing, the latest conqueror first.</summary>
    public List<string> LatestOtherHolders(string account, int island, long now, int count) => database.Texts(
        "SELECT account FROM occupations WHERE account <> $1 AND island = $2 AND " + StillProducing
        + " ORDER BY occupied DESC LIMIT $4",
        account, island, now, count);

    /// <returns>False when the island was not producing for that account.</returns>
    public bool MarkLost(string account, int island, long now) => database.Execute(
        $"UPDATE occupations SET lost = $3 WHERE account = $1 AND island = $2 AND {StillProducing}", account, island, now) > 0;

    /// <returns>False when the account has no occupation of that island.</returns>
    public bool SpeedUp(string account, int island) =>
        database.Execute("UPDATE occupations SET sped_up = 1 WHERE account = $1 AND island = $2", account, island) > 0;

    public void StampRewardTime(string account, long now) =>
        database.Execute("UPDATE occupations SET rewarded = $2 WHERE account = $1", account, now);

    public void Reset(string account, int island) =>
        database.Execute("DELETE FROM occupations WHERE account = $1 AND island = $2", account, island);
}
