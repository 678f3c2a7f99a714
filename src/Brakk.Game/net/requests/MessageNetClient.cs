namespace Brakk.Game;

/// <summary>The player's mailbox on the server. Callbacks run on success only.</summary>
public sealed class MessageNetClient : RequestClient<MessageNetClient>
{
    /// <summary>The kind of a mail, which travels by name.</summary>
    public enum MesType
    {
        reward = 0,
        info = 1,
        info_reward = 2,
    }

    public void GetMessage(Action<string>? callback) =>
        Requests.Ask("message.messageHandler.getMessage", [], reply => reply.TextOfOnly("messageList"), callback);

    public void DeleteMessage(string messageId, Action? callback = null) =>
        Requests.Tell("message.messageHandler.deleteMessage", new() { ["messageId"] = messageId }, callback);

    /// <summary>Posts a mail to the player's own mailbox.</summary>
    /// <param name="configure">The attachment, as a reward string.</param>
    public void SendPersonalMessage(string title, string content, string configure, MesType mesType, Action? callback = null) =>
        Requests.Tell(
            "message.messageHandler.addPersonalMessage",
            new() { ["title"] = title, ["content"] = content, ["configure"] = configure, ["mesType"] = mesType.ToString() },
            callback);
}
