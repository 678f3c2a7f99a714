namespace Brakk.Game;

/// <summary>
/// Knows which occupations have had their mail, since an island stays listed until its reset has gone through. A mail counts
/// from the moment it is sent, and across restarts once the server has confirmed it.
/// </summary>
internal sealed class IslandMailLedger
{
    private readonly List<IslandItemData> unconfirmed = [];

    public static bool IsConfirmed(IslandItemData island) =>
        KeyValueToolData.Instance.GetLong(KeyOf(island), -1) == StampOf(island);

    public bool Has(IslandItemData island) =>
        IsConfirmed(island)
        || unconfirmed.Exists(sent => sent.islandId == island.islandId && sent.occupyTime == island.occupyTime);

    public void NoteSent(IEnumerable<IslandItemData> islands) => unconfirmed.AddRange(islands);

    public void Confirm(IEnumerable<IslandItemData> islands)
    {
        foreach (IslandItemData island in islands)
        {
            KeyValueToolData.Instance.SetLong(KeyOf(island), StampOf(island));
            unconfirmed.Remove(island);
        }
    }

    public IslandItemData[] Unconfirmed() => [.. unconfirmed];

    /// <summary>Gives up on these mails, so that the next settlement sends them again.</summary>
    public void Forget(IslandItemData[] islands) => unconfirmed.RemoveAll(islands.Contains);

    private static string KeyOf(IslandItemData island) => $"challengeMailedIsland{island.islandId}";

    private static long StampOf(IslandItemData island) => Util.DateTime2TimeStamp(island.occupyTime);
}
