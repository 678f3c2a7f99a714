/*
 * Lists and deletes the caller's mails and lets the game post a mail to the caller's own box.
 * Posting works in two steps: PostToSelf reads and checks the request, then returns an action that
 * touches the two stores. The mail store holds the mails, and the key store remembers which keyed
 * mails were already posted.
 */
namespace Brakk.Server;

internal sealed class MailRoutes(MailStore mails, MailKeyStore keys)
{
    private const string Handler = "message.messageHandler.";

    public void AddTo(Router router)
    {
        router.Add(Handler + "getMessage", request => new JsonObject
        {
            ["messageList"] = mails.NewestFirst(request.AccountId, MailBounds.MaxListedMails).Select(ToJson).ToJsonArray(),
        });
        router.AddCommand(Handler + "deleteMessage", request => mails.Delete(request.AccountId, request.Id("messageId")));
        router.AddReadCommand(Handler + "addPersonalMessage", PostToSelf);
    }

    private static JsonObject ToJson(Mail mail) => new()
    {
        ["_id"] = mail.Id,
        ["title"] = mail.Title,
        ["content"] = mail.Content,
        ["configure"] = mail.Configure,
        ["mesType"] = mail.Kind,
        ["time"] = mail.Time,
    };

    /// <summary>
    /// A mail that carries a key is stored once for its key: a repeat, sent because the reply to the first was lost, is
    /// answered as the first was. Its texts are read and bounded before the world's turn.
    /// </summary>
    private Action PostToSelf(Request request)
    {
        string kind = request.Text("mesType");
        if (kind is not ("reward" or "info" or "info_reward"))
            throw RefusalException.Malformed("mesType");
        // A text over its bound comes back as null, which the next check turns into a refusal.
        string? title = request.Text("title", MailBounds.MaxTitleLength), content = request.Text("content", MailBounds.MaxContentLength),
            configure = request.Text("configure", MailBounds.MaxConfigureLength);
        if (title == null || content == null || configure == null)
            throw new RefusalException(ReplyCode.Malformed, "The mail is longer than any that the game writes.");
        var mail = new Mail(title, content, configure, kind);
        // The key is optional: without one, each repeat is posted as a new mail. An empty key is
        // refused, as it could not tell one mail from another.
        string? key = request.OptionalText("key", MailKeyStore.MaxLength);
        if (key is "")
            throw RefusalException.Malformed("key");
        return () =>
        {
            // A known key ends the action without an error, so the repeat is answered as a
            // success.
            if (key != null && keys.Has(request.AccountId, key))
                return;
            if (mails.Post(request.AccountId, mail) == null)
                throw new RefusalException(ReplyCode.Conflict, "The mailbox is full.");
            // The key is kept only after the mail is in. Were it added first, a full mailbox would
            // use it up, and a later retry would seem to succeed with no mail stored.
            if (key != null)
                keys.Add(request.AccountId, key);
        };
    }
}
