using System.Globalization;

namespace Brakk.Game;

/// <summary>The month card's state and its mails. The count of rewards grows only once the server has the mail.</summary>
public static class MonthCard
{
    public const int Days = 30;

    /// <summary>The date of a card and its count at the last confirmed mail, in case the server never hears that count.</summary>
    private const string CardKey = "monthCardBuyTimeStamp", MailedKey = "monthCardRewardTimes";

    /// <summary>The card's mail that the server has not confirmed yet.</summary>
    private const string OwedSlot = "monthCardOwedMail";

    private static ShopGiftJsonDataParam Record => PlayerData.Instance.playerData.ShopGiftData;

    private static KeyValueToolData Store => KeyValueToolData.Instance;

    /// <summary>A card that starts now. The record holds just one, so a second one gives all its gems at once.</summary>
    public static Prize Purchase() => Record.IsBuyMonthCard
        ? Prize.Rewards(new RewardStruct(RewardType.Gem, Days * IosMonthCardPanel.monthGem))
        : new Prize(Start, _ => MainPanel.Instance?.iosMonthCardBtn.SetActive(false));

    /// <summary>Dates a new card by the server's clock and mails the reward of its first day.</summary>
    public static void SendFirstMail() => UserInfoNetClient.Instance?.GetTimeStamp(now =>
    {
        Record.MonthCardBuyTimeStamp = now;
        PlayerDataNetClient.Instance.SetShopGiftJsonDataData();
        string title = string.Format(CultureInfo.InvariantCulture, Text("Month_FirstTitle"), Date(Util.TimeStamp2DateTime(now)));
        Owe(title, "", 1, 1, MessageNetClient.MesType.reward, () =>
        {
            if (MainSceneUIControl.Instance is { TopLayerType: PanelLayerType.UITab } lobby
                && WaitPanel.Instance?.IsShow() != true)
                lobby.Show(PanelType.MessagePanel);
        });
    });

    /// <summary>
    /// Sends all the rewards that have fallen due by that day of the server's calendar, in one mail. A mail that is still owed
    /// goes again first, unchanged, since the server may hold it already.
    /// </summary>
    public static void MailDueRewards(DateTime today)
    {
        RestoreLostCount();
        if (KeptMail.In(OwedSlot) is { } owed)
        {
            owed.Send(OwedSlot, () =>
            {
                Count(owed);
                MailDueRewards(today);
            });
            return;
        }

        DateTime buyDay = IosMonthCardPanel.GetStandDay(Util.TimeStamp2DateTime(Record.MonthCardBuyTimeStamp));
        int daysPassed = (today - buyDay).Days;
        int due = Math.Min(daysPassed + 1, Days);
        int count = due - Record.MonthCardRewardTimes;
        if (!Record.IsBuyMonthCard || daysPassed < 1 || count < 1)
            return;
        string content = Describe(buyDay.AddDays(Record.MonthCardRewardTimes), count);
        Owe(Text("Month_Title"), content, count, due, MessageNetClient.MesType.info_reward);
    }

    /// <summary>Keeps the mail of the days up to <paramref name="due"/> owed until the server has it, and sends it.</summary>
    private static void Owe(
        string title, string content, int count, int due, MessageNetClient.MesType kind, Action? onCounted = null)
    {
        long card = Record.MonthCardBuyTimeStamp;
        var mail = new KeptMail
        {
            key = $"monthCard:{card}:{due}",
            title = title,
            content = content,
            configure = Configure(count),
            mesType = kind,
            covers = [card, due],
        };
        mail.OweAndSend(OwedSlot, () =>
        {
            Count(mail);
            onCounted?.Invoke();
        });
    }

    /// <summary>Counts the days that a confirmed mail paid, unless its card is over or has been counted past them.</summary>
    private static void Count(KeptMail mail)
    {
        if (mail.covers is [long card, long due] && card == Record.MonthCardBuyTimeStamp && Record.IsBuyMonthCard
            && due > Record.MonthCardRewardTimes)
            CountMailed((int)due);
    }

    private static void Start()
    {
        Record.IsBuyMonthCard = true;
        Record.MonthCardRewardTimes = 0;
        Record.MonthCardBuyTimeStamp = Clock.UnixSeconds;
    }

    private static void RestoreLostCount()
    {
        if (Record.IsBuyMonthCard && Store.GetLong(CardKey, 0) == Record.MonthCardBuyTimeStamp
            && Store.GetInt(MailedKey, 0) is var mailed && mailed > Record.MonthCardRewardTimes)
            CountMailed(mailed);
    }

    private static void CountMailed(int total)
    {
        Store.SetStrings((CardKey, $"{Record.MonthCardBuyTimeStamp}"), (MailedKey, $"{total}"));
        Record.MonthCardRewardTimes = total;
        if (total >= Days)
            (Record.IsBuyMonthCard, Record.MonthCardRewardTimes) = (false, 0);
        PlayerDataNetClient.Instance.SetShopGiftJsonDataData();
        MainPanel.Instance?.messageNote.SetActive(true);
    }

    private static string Describe(DateTime first, int count)
    {
        string days = count > 1 ? $"{Date(first)}-{Date(first.AddDays(count - 1))}" : Date(first);
        int gems = count * IosMonthCardPanel.monthGem;
        return PlayerData.Instance.NickName + Text("Month_Content") + days + Text("Month_Reward") + gems;
    }

    private static string Date(DateTime day) => day.ToString(Text("Month_TimeFormat"), CultureInfo.InvariantCulture);

    private static string Configure(int count) => $"{(int)RewardType.Gem}*{count * IosMonthCardPanel.monthGem}";

    private static string Text(string key) => LocalizationData.Instance.GetText(key);
}
