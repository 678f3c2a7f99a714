namespace Brakk.Server;

/// <summary>
/// What a mail and a mailbox may hold: several times what the game and the server write (a title of some 40 letters, a text of
/// some 160, a reward or a rival of some 110), and so little that a listing, whatever its letters, fits one package.
/// </summary>
internal static class MailBounds
{
    public const int MaxTitleLength = 100, MaxContentLength = 600, MaxConfigureLength = 600;

    /// <summary>
    /// A mailbox that the player has not emptied for years of daily rewards. From here on it takes no more notices that carry
    /// nothing ("info"), a kind that the game's rules never write; rewards and the server's own mails still come in.
    /// </summary>
    public const int MaxMails = 1000;

    /// <summary>
    /// What one mailbox keeps at all, so that no account can fill the disk with mail: room for years more of rewards above a
    /// full mailbox. A reward refused here stays owed by the game, which sends it again.
    /// </summary>
    public const int MaxStoredMails = 2 * MaxMails;

    /// <summary>
    /// The newest mails that a listing gives: at most about 8 MB, even when every letter is one that JSON writes in six bytes.
    /// </summary>
    public const int MaxListedMails = MaxMails;

    /// <summary>How many mails a mailbox may hold for this one to join them.</summary>
    public static int RoomFor(Mail mail) => mail.Kind == "info" ? MaxMails : MaxStoredMails;
}
