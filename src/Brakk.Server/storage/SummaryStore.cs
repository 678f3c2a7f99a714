namespace Brakk.Server;

/// <summary>
/// One row for each account with what others find it by: its nickname, also in the folded form in which names are compared, its
/// score and its power. Each row follows its account's profile, and the folded forms follow <see cref="NameFolding"/>.
/// </summary>
internal sealed class SummaryStore(Database database)
{
    /// <summary>Whether an account other than the second argument's has a name whose folded form is the first.</summary>
    internal const string TakenQuery = "SELECT account FROM players WHERE folded = $1 AND account <> $2 LIMIT 1";

    /// <returns>The row as stored; null when there is no such account.</returns>
    public AccountSummary? Put(string id, string nickName, long score, double power) => database.Query(
        """
        INSERT INTO players (account, number, nickname, folded, score, power)
            SELECT id, number, $2, $3, $4, $5 FROM accounts WHERE id = $1
        ON CONFLICT (account) DO UPDATE SET
            nickname = excluded.nickname, folded = excluded.folded, score = excluded.score, power = excluded.power
        RETURNING number
        """,
        row => new AccountSummary(id, row.GetInt64(0), nickName, score, power),
        id, nickName, Folded(nickName), score, power).FirstOrDefault();

    public bool IsTaken(string folded, string exceptId) => database.Texts(TakenQuery, folded, exceptId).Count > 0;

    public List<AccountSummary> All() => database.Query(
        "SELECT account, number, nickname, score, power FROM players",
        row => new AccountSummary(row.GetString(0), row.GetInt64(1), row.GetString(2), row.GetInt64(3), row.GetDouble(4)));

    /// <summary>The accounts that have no row yet: those of a database written before rows were kept.</summary>
    public List<string> Missing() =>
        database.Texts("SELECT id FROM accounts WHERE id NOT IN (SELECT account FROM players) ORDER BY number");

    /// <summary>Folds every name again, so that a change in the folding takes effect on stored names too.</summary>
    public void Refold()
    {
        List<(string Id, string NickName, string Folded)> named = database.Query(
            "SELECT account, nickname, folded FROM players WHERE nickname <> ''",
            row => (row.GetString(0), row.GetString(1), row.GetString(2)));
        foreach ((string id, string nickName, string folded) in named.Where(row => Folded(row.NickName) != row.Folded))
            database.Execute("UPDATE players SET folded = $2 WHERE account = $1", id, Folded(nickName));
    }

    private static string Folded(string nickName) => nickName == "" ? "" : NameFolding.Folded(nickName);
}
