using System.Globalization;

namespace Brakk.Game;

/// <summary>The month card's state and its mails. The count of rewards grows only once the server has the mail.</summary>
public static class MonthCard
{
    public const int Days = 30;

    /// <summary>The date of a card and its count at the last confirmed mail, in case the server never hears that count.</summary>
    private const string CardKey = "monthCardBuyTimeStamp", MailedKey = "monthCardRewardTimes";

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
        MessageNetClient.Instance.SendPersonalMessage(title, "", Configure(1), MessageNetClient.MesType.reward, () =>
        {
            CountMailed(1);
            if (MainSceneUIControl.Instance is { TopLayerType: PanelLayerType.UITab } lobby
                && WaitPanel.Instance?.IsShow() != true)
                lobby.Show(PanelType.MessagePanel);
        });
    });

    /// <summary>Sends all the rewards that have fallen due by that day of the server's calendar, in one mail.</summary>
    public static void MailDueRewards(DateTime today)
    {
        RestoreLostCount();
        DateTime buyDay = IosMonthCardPanel.GetStandDay(Util.TimeStamp2DateTime(Record.MonthCardBuyTimeStamp));
        int daysPassed = (today - buyDay).Days;
        int due = Math.Min(daysPassed + 1, Days);
        int count = due - Record.MonthCardRewardTimes;
        if (!Record.IsBuyMonthCard || daysPassed < 1 || count < 1)
            return;
        string content = Describe(buyDay.AddDays(Record.MonthCardRewardTimes), count);
        MessageNetClient.Instance.SendPersonalMessage(
            Text("Month_Title"), content, Configure(count), MessageNetClient.MesType.info_reward, () => CountMailed(due));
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
