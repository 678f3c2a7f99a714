namespace Brakk.Server;

/// <summary>
/// One row for each account with what others find it by: its nickname, also in the two folded forms in which names are compared,
/// its score and its power. Each row follows its account's profile, and the folded forms follow <see cref="NameFolding"/>.
/// </summary>
internal sealed class SummaryStore(Database database)
{
    /// <summary>Whether an account other than the third argument's has a name alike in either folded form.</summary>
    internal const string TakenQuery =
        "SELECT account FROM players WHERE (folded = $1 OR folded_small = $2) AND account <> $3 LIMIT 1";

    /// <returns>The row as stored; null when there is no such account.</returns>
    public AccountSummary? Put(string id, string nickName, long score, double power)
    {
        FoldedName folded = Folded(nickName);
        return database.Query(
            """
            INSERT INTO players (account, number, nickname, folded, folded_small, score, power)
                SELECT id, number, $2, $3, $4, $5, $6 FROM accounts WHERE id = $1
            ON CONFLICT (account) DO UPDATE SET
                nickname = excluded.nickname, folded = excluded.folded, folded_small = excluded.folded_small,
                score = excluded.score, power = excluded.power
            RETURNING number
            """,
            row => new AccountSummary(id, row.GetInt64(0), nickName, score, power),
            id, nickName, folded.AsTyped, folded.InSmallLetters, score, power).FirstOrDefault();
    }

    public bool IsTaken(FoldedName folded, string exceptId) =>
        database.Texts(TakenQuery, folded.AsTyped, folded.InSmallLetters, exceptId).Count > 0;

    public List<AccountSummary> All() => database.Query(
        "SELECT account, number, nickname, score, power FROM players",
        row => new AccountSummary(row.GetString(0), row.GetInt64(1), row.GetString(2), row.GetInt64(3), row.GetDouble(4)));

    /// <summary>The accounts that have no row yet: those of a database written before rows were kept.</summary>
    public List<string> Missing() =>
        database.Texts("SELECT id FROM accounts WHERE id NOT IN (SELECT account FROM players) ORDER BY number");

    /// <summary>
    /// Folds every name again, so that a change in the folding takes effect on stored names too, and a form that an older
    /// database lacked is filled in.
    /// </summary>
    public void Refold()
    {
        List<(string Id, string NickName, FoldedName Folded)> named = database.Query(
            "SELECT account, nickname, folded, folded_small FROM players WHERE nickname <> ''",
            row => (row.GetString(0), row.GetString(1), new FoldedName(row.GetString(2), row.GetString(3))));
        foreach ((string id, string nickName, FoldedName stored) in named)
        {
            FoldedName folded = Folded(nickName);
            if (folded != stored)
                database.Execute(
                    "UPDATE players SET folded = $2, folded_small = $3 WHERE account = $1", id, folded.AsTyped, folded.InSmallLetters);
        }
    }

    private static FoldedName Folded(string nickName) => nickName == "" ? new("", "") : NameFolding.Folded(nickName);
}
