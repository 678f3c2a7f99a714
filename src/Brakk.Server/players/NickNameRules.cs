namespace Brakk.Server;

/// <summary>
/// The nicknames that players may take. A name is stored as the player typed it; only comparisons, with other players' names and
/// with the blocked words, use its folded form, in which names that look alike are equal.
/// </summary>
internal static class NickNameRules
{
    public const int MaxLength = 14;

    private const string ForbiddenCharacters = "`~!@ -+*/#";

    /// <summary>Abuse, and names that would pass for the staff's.</summary>
    private static readonly string[] BlockedWords =
    [
        .. new[]
        {
            "admin", "moderator", "gamemaster", "fuck", "shit", "bitch", "asshole", "nazi", "hitler",
            "管理员", "管理員", "客服", "官方", "傻逼", "操你", "他妈的", "他媽的",
        }.Select(NameFolding.Folded),
    ];

    public static bool IsWellFormed(string name) =>
        name.Length is > 0 and <= MaxLength
        && !name.Any(ForbiddenCharacters.Contains)
        && !NameCharacters.HasHidden(name) && !NameCharacters.HasMarkStack(name);

    public static bool IsBlocked(string name)
    {
        string folded = NameFolding.Folded(name);
        return BlockedWords.Any(word => folded.Contains(word, StringComparison.Ordinal));
    }
}
