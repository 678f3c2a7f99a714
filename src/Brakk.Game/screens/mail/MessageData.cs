using System.Globalization;

namespace Brakk.Game;

/// <summary>The server's mails, the last few read notices, which stay on the device, and which mails have paid out.</summary>
public sealed class MessageData : IJsonData<MessageData>
{
    public const string Reward = "reward";
    public const string Info = "info";
    public const string InfoReward = "info_reward";
    public const string Defeat = "defeat";
    public const int maxHasReadCount = 5;

    public MessageListParam hasReadMesList;

    /// <summary>Null before the first fetch.</summary>
    public MessageListParam? messageListData;

    private readonly HashSet<string> claimed = [];
    private readonly HashSet<string> unsaved = [];

    public MessageData()
    {
        hasReadMesList = InitRecord<MessageListParam>(nameof(MessageData), IsSound);
        ProfileReload.Subscribe(ForgetUnsavedClaims);
    }

    /// <summary>Takes the server's list. An empty text keeps the previous one; an unreadable text drops it.</summary>
    public bool Init(string? json)
    {
        if (string.IsNullOrEmpty(json))
            return false;

        messageListData = Json.TryRead(json, out MessageListParam? list) && IsSound(list) ? list : null;
        if (messageListData is null)
            Log.Error($"The list of mails cannot be read: {json}");

        return messageListData is not null;
    }

    /// <summary>The server's unread mails, rewards first and else newest first, and then the kept read ones.</summary>
    public List<MessageItemParam> GetMessageList() => messageListData is null ? [] :
    [
        .. NewestFirst(messageListData.messageList).Where(mail => !mail.hasRead).OrderBy(mail => mail.mesType != Reward),
        .. hasReadMesList.messageList.Where(mail => mail.hasRead),
    ];

    /// <summary>Keeps a read notice, dropping the oldest kept one when there is no room. Other mails are not kept.</summary>
    public void SetMessageHasRead(MessageItemParam item)
    {
        if (item.mesType != Info)
            return;

        item.hasRead = true;
        if (hasReadMesList.messageList.Any(kept => kept._id == item._id))
            return;

        var staying = NewestFirst(hasReadMesList.messageList).Take(maxHasReadCount - 1);
        hasReadMesList.messageList = [.. NewestFirst(staying.Append(item))];
        SaveData(Json.Write(hasReadMesList));
    }

    /// <summary>True only once for each mail, which can be tapped until the server has deleted it.</summary>
    public bool TryClaim(MessageItemParam mail) => claimed.Add(mail._id) && unsaved.Add(mail._id);

    /// <summary>The server has stored a profile that holds this mail's rewards.</summary>
    public void ConfirmClaim(MessageItemParam mail) => unsaved.Remove(mail._id);

    private static bool IsSound(MessageListParam list) => list.messageList?.TrueForAll(mail => mail is not null) == true;

    private static IEnumerable<MessageItemParam> NewestFirst(IEnumerable<MessageItemParam> mails) =>
        mails.OrderByDescending(mail => mail.time, StringComparer.InvariantCulture);

    /// <summary>The reloaded profile lacks those rewards, so their mails must pay again.</summary>
    private void ForgetUnsavedClaims()
    {
        claimed.ExceptWith(unsaved);
        unsaved.Clear();
    }

    public sealed class MessageListParam
    {
        public List<MessageItemParam> messageList = [];
    }

    public sealed class MessageItemParam
    {
        public string _id = "";
        public string title = "";
        public string content = "";

        /// <summary>A reward string, or for a defeat the record of the rival who took the island.</summary>
        public string configure = "";

        public string mesType = "";
        public string time = "";
        public bool hasRead;

        /// <summary>The day of the mail as it is shown; empty when its time is no date.</summary>
        public string DateText() => DateTime.TryParse(time, CultureInfo.InvariantCulture, out DateTime sent)
            ? sent.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture)
            : "";
    }
}
