namespace Brakk.Server;

/// <summary>The latest events that games reported, for whoever looks into the database.</summary>
internal sealed class EventStore(Database database, ServerClock clock)
{
    private const int Kept = 5000;

    public void Add(string account, string kind, JsonObject details) => database.Execute(
        """
        INSERT INTO events (account, time, kind, json) VALUES ($1, $2, $3, $4);
        DELETE FROM events WHERE number <= last_insert_rowid() - $5
        """,
        account, clock.Seconds, kind, details.ToJsonString(), Kept);
}
