namespace Brakk.Harness;

/// <summary>
/// Makes sure that the parts on the server are, between any two frames, a collection that the player has really owned.
/// Otherwise a crash or a lost connection at that moment would bring a part back both pooled and mounted, or not at all.
/// </summary>
internal sealed class PartWatch(TestGame game)
{
    private readonly HashSet<long> owned = [];
    private bool mayLackAnUpload;

    /// <summary>Call it after every frame.</summary>
    public void Remember()
    {
        if (PlayerData.Instance.playerData is { BrakkPool: not null } held)
            owned.Add(Fingerprint(held));
    }

    /// <param name="isRefusing">The server may be taking one section and refusing another.</param>
    /// <param name="isInTouch">The game is logged in and gets its replies.</param>
    public void CheckServer(bool isRefusing, bool isInTouch)
    {
        mayLackAnUpload |= isRefusing;
        if (!isInTouch || !Background.WaitUntilQuiet(TimeSpan.FromSeconds(20)))
            return;

        PlayerDataParam stored = game.StoredProfile(), held = PlayerData.Instance.playerData;
        mayLackAnUpload &= Parts(stored) != Parts(held);
        if (!mayLackAnUpload && !owned.Contains(Fingerprint(stored)))
        {
            throw new HarnessException(
                $"The server holds a part twice, or has lost one.\nGame:   {Parts(held)}\nServer: {Parts(stored)}");
        }
    }

    private static string Parts(PlayerDataParam profile) =>
        $"mounted {Ids(ProfileChecks.Mounted(profile))}; pooled {Ids(ProfileChecks.Pooled(profile))}";

    private static string Ids(BrakkObjParam[] parts) => string.Join(' ', parts.Select(part => part.id).Order());

    private static long Fingerprint(PlayerDataParam profile) =>
        ProfileChecks.Pooled(profile).Concat(ProfileChecks.Mounted(profile)).Sum(part => (long)HashCode.Combine(part.id));
}
