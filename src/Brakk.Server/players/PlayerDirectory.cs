namespace Brakk.Server;

/// <summary>Accounts and seeded players together.</summary>
/// <param name="load">The rule by which the server judges ships now.</param>
internal sealed class PlayerDirectory(AccountStore accounts, ProfileStore profiles, AccountIndex index, Func<ShipLoad> load)
{
    private static readonly Lazy<SeededPlayer[]> SeededByScore = new(() => [.. SeededPlayers.All.OrderByDescending(p => p.Score)]);

    private static readonly Lazy<FoldedName[]> SeededNames =
        new(() => [.. SeededPlayers.All.Append(SeededPlayers.FirstOpponent).Select(player => NameFolding.Folded(player.NickName))]);

    /// <summary>The accounts that have chosen a nickname, by power and league level; until then nobody else sees them.</summary>
    public AccountRanks Named => index.Ranks;

    public Player? Find(string userId) =>
        accounts.Exists(userId) ? Account(userId) : SeededPlayers.Find(userId);

    public Player Get(string userId) =>
        Find(userId) ?? throw new RefusalException(ReplyCode.NotFound, "There is no such player.");

    /// <summary>An account known to exist.</summary>
    public Player Account(string userId) => new AccountPlayer(userId, profiles, load());

    public Player Account(AccountSummary account) =>
        new AccountPlayer(account.Id, profiles, profiles.Read(account.Id, SectionNames.PlayerInfo), account.Power, load());

    /// <summary>By falling score; among equals, accounts come first.</summary>
    public IEnumerable<Player> Ranked()
    {
        using IEnumerator<AccountSummary> named = Named.Ranked().GetEnumerator();
        bool hasNamed = named.MoveNext();
        foreach (SeededPlayer seeded in SeededByScore.Value)
        {
            for (; hasNamed && named.Current.Score >= seeded.Score; hasNamed = named.MoveNext())
                yield return Account(named.Current.Id);
            yield return seeded;
        }

        for (; hasNamed; hasNamed = named.MoveNext())
            yield return Account(named.Current.Id);
    }

    /// <summary>Whether a player other than the account has the name or one that looks alike.</summary>
    public bool IsNickNameTaken(FoldedName name, string account) =>
        SeededNames.Value.Any(name.IsAlike) || index.IsNameTaken(name, account);

    /// <exception cref="RefusalException">The name breaks the rules, or another player has it.</exception>
    public void CheckNickName(string name, string account)
    {
        if (!NickNameRules.IsWellFormed(name) || NickNameRules.IsBlocked(name))
            throw RefusalException.Malformed("nickName");
        CheckNickNameFree(NameFolding.Folded(name), account);
    }

    /// <exception cref="RefusalException">Another player has the name.</exception>
    public void CheckNickNameFree(FoldedName name, string account)
    {
        if (IsNickNameTaken(name, account))
            throw new RefusalException(ReplyCode.Conflict, "That nickname is taken.");
    }

    /// <summary>A player who is not ranked (an account without a name, the first opponent) comes after everyone who is.</summary>
    public int PlaceOf(Player player)
    {
        int seededAbove = player is SeededPlayer seeded
            ? Array.IndexOf(SeededByScore.Value, seeded)
            : SeededByScore.Value.Count(other => other.Score > player.Score);
        if (seededAbove < 0 || (player is AccountPlayer && !Named.IsNamed(player.UserId)))
            return 1 + Named.Count + SeededPlayers.All.Count;
        return 1 + seededAbove + Named.CountAbove(player.Score, player is AccountPlayer ? player.UserId : null);
    }
}
