namespace Brakk.Server;

/// <param name="Title">Shown in the mailbox's row.</param>
/// <param name="Content">Shown in the detail.</param>
/// <param name="Configure">A reward string such as "1*500|2*20", or for a defeat the JSON text of the new rival.</param>
/// <param name="Kind">"reward", "info", "info_reward" or "defeat".</param>
public sealed record Mail(string Title, string Content, string Configure, string Kind)
{
    /// <summary>Given by the server when the mail is posted.</summary>
    public string Id { get; init; } = "";

    /// <summary>Given by the server when the mail is posted.</summary>
    public string Time { get; init; } = "";
}
