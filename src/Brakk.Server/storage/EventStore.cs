namespace Brakk.Server;

/// <summary>The latest events that games reported, for whoever looks into the database.</summary>
internal sealed class EventStore(Database database, ServerClock clock)
{
    /// <summary>
    /// What one event may come to as stored: several times the longest that the game reports, a mail's attachment whose every
    /// letter JSON may write in six, so that the kept events take some 40 MB of the disk at most.
    /// </summary>
    public const int MaxLength = 8 * 1024;

    private const int Kept = 5000;

    /// <exception cref="RefusalException">The event is longer than <see cref="MaxLength"/>.</exception>
    public void Add(string account, string kind, JsonObject details)
    {
        string json = details.ToJsonString();
        if (json.Length > MaxLength)
            throw new RefusalException(ReplyCode.Malformed, "The event is longer than any that the game reports.");
        database.Execute(
            """
            INSERT INTO events (account, time, kind, json) VALUES ($1, $2, $3, $4);
            DELETE FROM events WHERE number <= last_insert_rowid() - $5
            """,
            account, clock.Seconds, kind, json, Kept);
    }
}
