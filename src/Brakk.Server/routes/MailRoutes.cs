namespace Brakk.Server;

internal sealed class MailRoutes(MailStore mails)
{
    private const string Handler = "message.messageHandler.";

    public void AddTo(Router router)
    {
        router.Add(Handler + "getMessage", request => new JsonObject
        {
            ["messageList"] = mails.NewestFirst(request.AccountId, MailBounds.MaxListedMails).Select(ToJson).ToJsonArray(),
        });
        router.AddCommand(Handler + "deleteMessage", request => mails.Delete(request.AccountId, request.Id("messageId")));
        router.AddCommand(Handler + "addPersonalMessage", PostToSelf);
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

    private void PostToSelf(Request request)
    {
        string kind = request.Text("mesType");
        if (kind is not ("reward" or "info" or "info_reward"))
            throw RefusalException.Malformed("mesType");
        var mail = new Mail(request.Text("title"), request.Text("content"), request.Text("configure"), kind);
        if (!MailBounds.Fits(mail))
            throw new RefusalException(ReplyCode.Malformed, "The mail is longer than any that the game writes.");
        if (mails.Post(request.AccountId, mail) == null)
            throw new RefusalException(ReplyCode.Conflict, "The mailbox is full.");
    }
}
