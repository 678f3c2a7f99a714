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

    /// <summary>The event's details as stored, written before a request's turn.</summary>
    /// <exception cref="RefusalException">The event is longer than <see cref="MaxLength"/>.</exception>
    public static string Written(JsonObject details)
    {
        string json = details.ToJsonString();
        return json.Length <= MaxLength
            ? json
            : throw new RefusalException(ReplyCode.Malformed, "The event is longer than any that the game reports.");
    }

    /// <exception cref="RefusalException">The event is longer than <see cref="MaxLength"/>.</exception>
    public void Add(string account, string kind, JsonObject details) => Add(account, kind, Written(details));

    /// <param name="account">Whose event it is.</param>
    /// <param name="kind">What kind of event it is.</param>
    /// <param name="json">Its details, as <see cref="Written"/> gives them.</param>
    public void Add(string account, string kind, string json) =>
        database.Execute(
            """
            INSERT INTO events (account, time, kind, json) VALUES ($1, $2, $3, $4);
            DELETE FROM events WHERE number <= last_insert_rowid() - $5
            """,
            account, clock.Seconds, kind, json, Kept);
}
