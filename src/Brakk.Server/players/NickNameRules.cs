namespace Brakk.Server;

/// <summary>
/// The nicknames that players may take. A name is stored as the player typed it; only comparisons, with other players' names and
/// with the blocked words, use its folded forms, in which names that look alike are one name.
/// </summary>
internal static class NickNameRules
{
    public const int MaxLength = 14;

    private const string ForbiddenCharacters = "`~!@ -+*/#";

    /// <summary>Abuse, and names that would pass for the staff's.</summary>
    private static readonly FoldedName[] BlockedWords =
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

    /// <summary>Whether a blocked word stands in the name in either folded form, or as it may be read (<see cref="WordReading"/>).</summary>
    public static bool IsBlocked(string name)
    {
        FoldedName folded = NameFolding.Folded(name);
        WordReading reading = NameFolding.ReadForWords(name);
        return BlockedWords.Any(word => folded.Holds(word) || reading.Holds(word));
    }
}
