namespace Brakk.Server;

internal static class NickNameRules
{
    public const int MaxLength = 14;

    private const string ForbiddenCharacters = "`~!@ -+*/#";

    /// <summary>Abuse, and names that would pass for the staff's.</summary>
    private static readonly string[] BlockedWords =
    [
        "admin", "moderator", "gamemaster", "fuck", "shit", "bitch", "asshole", "nazi", "hitler",
        "管理员", "管理員", "客服", "官方", "傻逼", "操你", "他妈的", "他媽的",
    ];

    public static bool IsWellFormed(string name) =>
        name.Length is > 0 and <= MaxLength
        && !name.Any(letter => char.IsControl(letter) || ForbiddenCharacters.Contains(letter));

    public static bool IsBlocked(string name) =>
        BlockedWords.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase));
}
