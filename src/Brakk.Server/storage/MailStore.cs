/*
 * Stores the mails of each account's mailbox, gives them their id and time, and lists or deletes
 * them. Post counts the mailbox before it inserts, and row numbers, not the time text, give the
 * order.
 */
namespace Brakk.Server;

internal sealed class MailStore(Database database, ServerClock clock)
{
    /// <returns>The new mail's id; null when the mailbox has no room for one of its kind (<see cref="MailBounds.RoomFor"/>).</returns>
    public string? Post(string account, Mail mail)
    {
        // With 1000 mails stored, an "info" mail is refused, while other kinds are taken until
        // there are 2000.
        if (Count(account) >= MailBounds.RoomFor(mail))
            return null;
        string id = Ids.New();
        database.Execute(
            "INSERT INTO mails (id, account, title, content, configure, kind, time) VALUES ($1, $2, $3, $4, $5, $6, $7)",
            id, account, mail.Title, mail.Content, mail.Configure, mail.Kind, clock.LocalText);
        return id;
    }

    public List<Mail> NewestFirst(string account, int most = int.MaxValue) => database.Query(
        "SELECT title, content, configure, kind, id, time FROM mails WHERE account = $1 ORDER BY number DESC LIMIT $2",
        row => new Mail(row.GetString(0), row.GetString(1), row.GetString(2), row.GetString(3))
        {
            Id = row.GetString(4),
            Time = row.GetString(5),
        },
        account,
        most);

    public int Count(string account) =>
        database.Query("SELECT COUNT(*) FROM mails WHERE account = $1", row => row.GetInt32(0), account)[0];

    /// <summary>
    /// The account must match too, so an id from another mailbox deletes nothing.
    /// </summary>
    public void Delete(string account, string id) =>
        database.Execute("DELETE FROM mails WHERE account = $1 AND id = $2", account, id);
}
