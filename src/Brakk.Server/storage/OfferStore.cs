namespace Brakk.Server;

/// <summary>
/// The accounts that the server has put before an account to fight: island rivals, under their island, and quick-game
/// opponents, under <see cref="QuickGame"/>. A fight's result is taken for an offer, and uses it up.
/// </summary>
internal sealed class OfferStore(Database database)
{
    public const int QuickGame = 0;

    /// <summary>
    /// Offers kept for each island, or for quick games, the newest first: the game fights one of the last few, and a defeat
    /// mail's rival may wait in the mailbox for a while.
    /// </summary>
    public const int Kept = 32;

    /// <summary>Offers the rival, in place of an earlier offer of the same one.</summary>
    public void Add(string account, int island, string rival) => database.Execute(
        """
        DELETE FROM offers WHERE account = $1 AND island = $2 AND rival = $3;
        INSERT INTO offers (account, island, rival) VALUES ($1, $2, $3);
        DELETE FROM offers WHERE account = $1 AND island = $2 AND number <= (
            SELECT number FROM offers WHERE account = $1 AND island = $2 ORDER BY number DESC LIMIT 1 OFFSET $4)
        """,
        account, island, rival, Kept);

    /// <returns>False when the rival was not on offer.</returns>
    public bool Take(string account, int island, string rival) => database.Execute(
        "DELETE FROM offers WHERE account = $1 AND island = $2 AND rival = $3", account, island, rival) > 0;
}
