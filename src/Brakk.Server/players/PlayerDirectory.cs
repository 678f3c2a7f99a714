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

    public int PlaceOf(Player player) => 1 + Ranked().TakeWhile(other => other.UserId != player.UserId).Count();

    private IEnumerable<Player> Listed() => NamedAccounts().Concat(SeededPlayers.All);
}
