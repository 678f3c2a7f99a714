namespace Brakk.Game;

/// <summary>
/// A mail to the player's own mailbox that the game owes until the server confirms it. It waits in the key-value store under a
/// slot of its own, so that the next settlement, in this run or the next, sends it again unchanged and under the same key,
/// which the server stores once however often it comes.
/// </summary>
public sealed class KeptMail
{
    public string key = "";
    public string title = "";
    public string content = "";
    public string configure = "";
    public MessageNetClient.MesType mesType;

    /// <summary>What the mail pays for, in the sender's terms: the last day of a month card, or the occupations of islands.</summary>
    public List<long> covers = [];

    private static KeyValueToolData Store => KeyValueToolData.Instance;

    /// <returns>None when nothing waits in the slot, or what waits there cannot be read.</returns>
    public static KeptMail? In(string slot) =>
        Json.TryRead(Store.GetString(slot, ""), out KeptMail? mail) && mail.key.Length > 0 ? mail : null;

    public static void Clear(string slot) => Store.RemoveKey(slot);

    /// <summary>Keeps the mail in the slot, in place of what was there, and sends it.</summary>
    public void OweAndSend(string slot, Action onStored)
    {
        Store.SetString(slot, Json.Write(this));
        Send(slot, onStored);
    }

    /// <summary>
    /// Sends the mail. At its first confirmation, while the slot still holds it, the slot is emptied and then
    /// <paramref name="onStored"/> runs; the confirmations of repeats find the slot emptied and do nothing.
    /// </summary>
    public void Send(string slot, Action onStored) => MessageNetClient.Instance.SendPersonalMessage(
        title,
        content,
        configure,
        mesType,
        () =>
        {
            if (In(slot)?.key != key)
                return;
            Clear(slot);
            onStored();
        },
        key);
}
