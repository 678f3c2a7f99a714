/*
 * Registers accounts, finds them again by uid and checks passwords. The uid and password are
 * stored only as SHA-256 hashes, so a lookup hashes its input and compares texts. Create reads its
 * new row back through FindByUid, because SQLite assigns the number behind the short id.
 */
using System.Security.Cryptography;
using System.Text;

namespace Brakk.Server;

/// <summary>The uid is also the password, so neither is kept in the clear.</summary>
internal sealed class AccountStore(Database database)
{
    /// <summary>
    /// Added to the row number: account number 1 gets short id 100001.
    /// </summary>
    private const long FirstShortId = 100_000;

    public List<string> AllIds() => database.Texts("SELECT id FROM accounts ORDER BY number");

    public bool Exists(string id) => database.Texts("SELECT id FROM accounts WHERE id = $1", id).Count > 0;

    public Account? FindByUid(string uid) => database.Query(
        "SELECT id, number, zone FROM accounts WHERE uid_hash = $1",
        row => new Account(row.GetString(0), FirstShortId + row.GetInt64(1), row.GetString(2)),
        Hash(uid)).FirstOrDefault();

    /// <summary>
    /// The uid must be new, since uid_hash is UNIQUE and a repeat makes the insert throw.
    /// </summary>
    public Account Create(string uid, string password, string zoneId)
    {
        string id = Ids.New();
        database.Execute(
            "INSERT INTO accounts (id, uid_hash, password_hash, zone) VALUES ($1, $2, $3, $4)",
            id, Hash(uid), Hash(id + password), zoneId);
        return FindByUid(uid)!;
    }

    /// <summary>
    /// The id goes before the password, just as Create hashes it; the two must change together or
    /// stored passwords stop matching.
    /// </summary>
    public bool HasPassword(Account account, string password) =>
        database.Texts("SELECT id FROM accounts WHERE id = $1 AND password_hash = $2", account.Id, Hash(account.Id + password))
            .Count > 0;

    /// <param name="id">The account.</param>
    /// <param name="channel">What its channel report keeps, as JSON text.</param>
    public void SetChannel(string id, string channel) =>
        database.Execute("UPDATE accounts SET channel = $2 WHERE id = $1", id, channel);

    private static string Hash(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
}
