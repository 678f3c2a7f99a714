namespace Brakk.Server;

/// <summary>
/// Keeps each account's summary in step with its profile, on disk and in <see cref="AccountRanks"/>, so that finding a name,
/// a place or an opponent reads no profile but the caller's.
/// </summary>
internal sealed class AccountIndex
{
    private static readonly HashSet<string> SummarisedSections =
        [SectionNames.PlayerInfo, SectionNames.Ship1, SectionNames.Ship2, SectionNames.Ship3];

    private readonly Database database;
    private readonly ProfileStore profiles;
    private readonly SummaryStore summaries;

    /// <summary>Fills the rows that an older database lacks and refolds the names, then loads the ranks.</summary>
    public AccountIndex(Database database, ProfileStore profiles)
    {
        this.database = database;
        this.profiles = profiles;
        summaries = new SummaryStore(database);
        database.InTransaction(() =>
        {
            summaries.Missing().ForEach(Summarise);
            summaries.Refold();
            summaries.All().ForEach(Ranks.Set);
            return true;
        });
        profiles.Written = (account, section) =>
        {
            if (SummarisedSections.Contains(section))
                database.BeforeCommit((this, account), () => Summarise(account));
        };
    }

    public AccountRanks Ranks { get; } = new();

    public bool IsNameTaken(FoldedName folded, string exceptId) => summaries.IsTaken(folded, exceptId);

    private void Summarise(string account)
    {
        if (profiles.Find(account, SectionNames.PlayerInfo) is not { } info)
            return;
        var player = new AccountPlayer(account, profiles, info);
        if (summaries.Put(account, player.NickName, player.Score, player.Power) is { } summary)
            database.AfterCommit(() => Ranks.Set(summary));
    }
}
