namespace Brakk.Server;

/// <summary>Accounts and seeded players together.</summary>
internal sealed class PlayerDirectory(AccountStore accounts, ProfileStore profiles)
{
    public Player? Find(string userId) =>
        accounts.Exists(userId) ? new AccountPlayer(userId, profiles) : SeededPlayers.Find(userId);

    public Player Get(string userId) =>
        Find(userId) ?? throw new RefusalException(ReplyCode.NotFound, "There is no such player.");

    /// <summary>The accounts that have chosen a nickname; until then nobody else sees them.</summary>
    public IEnumerable<Player> NamedAccounts() =>
        accounts.AllIds().Select(id => new AccountPlayer(id, profiles)).Where(player => player.NickName != "");

    public IEnumerable<Player> Everyone() => Listed().Append(SeededPlayers.FirstOpponent);

    /// <summary>By falling score; among equals, accounts come first.</summary>
    public IEnumerable<Player> Ranked() => Listed().OrderByDescending(player => player.Score);

    /// <summary>Whether a player other than the account has the name or one that looks alike.</summary>
    public bool IsNickNameTaken(string name, string account)
    {
        string folded = NameFolding.Folded(name);
        return Everyone().Any(player => player.UserId != account && NameFolding.Folded(player.NickName) == folded);
    }

    /// <exception cref="RefusalException">The name breaks the rules, or another player has it.</exception>
    public void CheckNickName(string name, string account)
    {
        if (!NickNameRules.IsWellFormed(name) || NickNameRules.IsBlocked(name))
            throw RefusalException.Malformed("nickName");
        if (IsNickNameTaken(name, account))
            throw new RefusalException(ReplyCode.Conflict, "That nickname is taken.");
    }

    public int PlaceOf(Player player) => 1 + Ranked().TakeWhile(other => other.UserId != player.UserId).Count();

    private IEnumerable<Player> Listed() => NamedAccounts().Concat(SeededPlayers.All);
}
