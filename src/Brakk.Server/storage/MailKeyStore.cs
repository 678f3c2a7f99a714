namespace Brakk.Server;

/// <summary>
/// The keys of the mails that an account's game owes and sends again until it hears that they are stored: what each was owed
/// for, such as a ranking's period. A key outlives its mail, so that a mail read and deleted before its repeat came in is not
/// stored a second time.
/// </summary>
internal sealed class MailKeyStore(Database database)
{
    /// <summary>
    /// Far more than the game ever owes at once, and a year of its daily mails: a repeat comes at the game's next refresh or
    /// start. Older keys go, so that no account fills the disk with them.
    /// </summary>
    public const int Kept = 1000;

    public const int MaxLength = 200;

    public bool Has(string account, string key) =>
        database.Query("SELECT 1 FROM mail_keys WHERE account = $1 AND key = $2", row => true, account, key).Count > 0;

    public void Add(string account, string key) => database.Execute(
        """
        INSERT OR IGNORE INTO mail_keys (account, key) VALUES ($1, $2);
        DELETE FROM mail_keys WHERE account = $1 AND number <= (
            SELECT number FROM mail_keys WHERE account = $1 ORDER BY number DESC LIMIT 1 OFFSET $3)
        """,
        account, key, Kept);
}
