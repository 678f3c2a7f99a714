namespace Brakk.Server;

internal sealed class MailStore(Database database, ServerClock clock)
{
    /// <returns>The new mail's id; null when the mailbox holds <see cref="MailBounds.MaxMails"/> already.</returns>
    public string? Post(string account, Mail mail)
    {
        if (Count(account) >= MailBounds.MaxMails)
            return null;
        string id = Ids.New();
        database.Execute(
            "INSERT INTO mails (id, account, title, content, configure, kind, time) VALUES ($1, $2, $3, $4, $5, $6, $7)",
            id, account, mail.Title, mail.Content, mail.Configure, mail.Kind, clock.LocalText);
        return id;
    }

    public List<Mail> NewestFirst(string account) => database.Query(
        "SELECT title, content, configure, kind, id, time FROM mails WHERE account = $1 ORDER BY number DESC",
        row => new Mail(row.GetString(0), row.GetString(1), row.GetString(2), row.GetString(3))
        {
            Id = row.GetString(4),
            Time = row.GetString(5),
        },
        account);

    public int Count(string account) =>
        database.Query("SELECT COUNT(*) FROM mails WHERE account = $1", row => row.GetInt32(0), account)[0];

    public void Delete(string account, string id) =>
        database.Execute("DELETE FROM mails WHERE account = $1 AND id = $2", account, id);
}
