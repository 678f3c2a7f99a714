namespace Brakk.Server;

/// <summary>Which rewards of the activity page an account has earned, and which it has taken.</summary>
internal sealed class ClaimStore(Database database)
{
    public void Add(string account, string goal) =>
        database.Execute("INSERT OR IGNORE INTO claims (account, goal) VALUES ($1, $2)", account, goal);

    public List<string> Of(string account) => database.Texts("SELECT goal FROM claims WHERE account = $1", account);

    public void Earn(string account, string goal) =>
        database.Execute("INSERT OR IGNORE INTO earned (account, goal) VALUES ($1, $2)", account, goal);

    public List<string> EarnedBy(string account) => database.Texts("SELECT goal FROM earned WHERE account = $1", account);
}
