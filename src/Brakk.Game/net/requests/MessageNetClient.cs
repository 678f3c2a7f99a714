using System.Text.Json.Nodes;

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
    /// <param name="key">
    /// For a mail that the game owes and sends again until it is confirmed: what it is owed for, such as a ranking and its
    /// period. The server stores one mail per key and answers a repeat as if it had just stored it.
    /// </param>
    public void SendPersonalMessage(
        string title, string content, string configure, MesType mesType, Action? callback = null, string? key = null)
    {
        var body = new JsonObject
        {
            ["title"] = title,
            ["content"] = content,
            ["configure"] = configure,
            ["mesType"] = mesType.ToString(),
        };
        if (!string.IsNullOrEmpty(key))
            body["key"] = key;
        Requests.Tell("message.messageHandler.addPersonalMessage", body, callback);
    }
}
