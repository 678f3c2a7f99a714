/*
 * Every pause builds the reminders afresh from the chest, gift and mail screens and hands each to
 * the host with its text and due time. Creation and resuming clear them, so one absence's
 * reminders do not pile up on the next.
 */
namespace Brakk.Game;

/// <summary>Has the host schedule reminders when the player leaves, and clear them when they are back.</summary>
public sealed class Notification : Component
{
    /// <summary>
    /// A roll of 0.5 in InAWhile gives 600 + 600 * 0.5 = 900 seconds from now.
    /// </summary>
    private const float SoonestSeconds = 600, SpreadSeconds = 600;

    private static DateTime Now => Util.NowForServerStamps;

    /// <summary>Chests, then free gifts, then mail; nothing before the lobby has been loaded.</summary>
    public List<Message> GetNotificationMessage()
    {
        if (MainSceneUIControl.isFirstStartGame)
            return [];
        // NotificationMessage drops times that are not in the future. A gift already waiting would
        // be lost that way, so it gets a later time from InAWhile; a finished chest keeps its past
        // time and is dropped.
        List<Message> reminders =
        [
            .. (ChestArea.Instance?.GetFinishDateTimeList() ?? []).Select(time => Reminder("Noti_OpenChest", time)),
            .. (ShopPanel.Instance?.GetGiftFinishTimeList() ?? [])
                .Select(time => Reminder("Noti_GetFreeGift", time > Now ? time : InAWhile())),
        ];
        if (MessagePanel.Instance?.IsNewMessage() == true)
            reminders.Add(Reminder("Noti_NewMsg", InAWhile()));
        return reminders;
    }

    public void NotificationMessage(Message reminder)
    {
        if (reminder.notificationTime <= Now)
            return;
        long due = Util.DateTime2TimeStamp(reminder.notificationTime);
        HostCall.Try(_ => "No PushNitification API ", "PushNitification", reminder.mesStr, due);
    }

    protected override void OnCreate() => Clear();

    protected override void OnPause(bool paused)
    {
        if (paused)
            GetNotificationMessage().ForEach(NotificationMessage);
        else
            Clear();
    }

    private static void Clear() => HostCall.Try(_ => "no ClearNitification API ", "ClearNitification");

    private static Message Reminder(string key, DateTime time) => new(LocalizationData.Instance.GetText(key), time);

    private static DateTime InAWhile() => Now.AddSeconds(SoonestSeconds + SpreadSeconds * Rng.Effects.Value);

    public sealed record Message(string mesStr, DateTime notificationTime);
}
