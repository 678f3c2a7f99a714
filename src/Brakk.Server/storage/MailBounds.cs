namespace Brakk.Server;

/// <summary>
/// What a mail and a mailbox may hold: several times what the game and the server write (a title of some 40 letters, a text of
/// some 160, a reward or a rival of some 110), and so little that a full mailbox, whatever its letters, fits one package.
/// </summary>
internal static class MailBounds
{
    public const int MaxTitleLength = 100, MaxContentLength = 600, MaxConfigureLength = 600;

    /// <summary>
    /// A mailbox that the player has not emptied for years of daily rewards. Full, it takes no more, and so costs at most about
    /// 8 MB to list even when every letter is one that JSON writes in six bytes.
    /// </summary>
    public const int MaxMails = 1000;

    public static bool Fits(Mail mail) =>
        mail.Title.Length <= MaxTitleLength && mail.Content.Length <= MaxContentLength
        && mail.Configure.Length <= MaxConfigureLength;
}
