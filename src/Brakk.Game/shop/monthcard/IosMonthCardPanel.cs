/*
 * Shows the month card's perks and price, takes the payment for it, and starts the daily reward
 * check. Init publishes the panel and puts DailyCheck in the lobby's queue of work for when
 * loading finishes. A tap on buy goes to PayBuildPayManage, which answers through PayCallBack.
 * MonthCard keeps the card's state and works out which rewards are due.
 */
namespace Brakk.Game;

/// <summary>Sells the <see cref="MonthCard"/>, and has its rewards mailed at every lobby entry.</summary>
public sealed class IosMonthCardPanel : BasePanel
{
    /// <summary>Gems a day.</summary>
    public const int monthGem = 100;

    /// <summary>Minutes off every chest's opening time.</summary>
    public const int reduceWaitTime = 30;

    /// <summary>Percent more from every island.</summary>
    public const int productRate = 20;

    public required Label gemsText, chestsText, islandsText, payText;

    public static IosMonthCardPanel? Instance => Current<IosMonthCardPanel>.Value;

    /// <summary>
    /// Drops the time of day, so that MonthCard subtracts calendar dates: from 23:00 on the 1st to
    /// 01:00 on the 2nd is one day, though only two hours have passed.
    /// </summary>
    public static DateTime GetStandDay(DateTime date) => date.Date;

    public override void Init()
    {
        Current<IosMonthCardPanel>.Value = this;
        base.Init();
        MainSceneUIControl.Instance?.LoadingFinishToDoQueue.Enqueue(DailyCheck);
    }

    public override void Show()
    {
        LocalizationData texts = LocalizationData.Instance;
        gemsText.Text = string.Format(texts.GetText("Month_Gems"), monthGem, MonthCard.Days);
        chestsText.Text = string.Format(texts.GetText("Month_Chests"), reduceWaitTime);
        islandsText.Text = string.Format(texts.GetText("Month_Islands"), productRate);
        payText.Text = Price.Yuan(PayData.Instance.GetCostStr(PayData.MonthCardIndex));
        base.Show();
    }

    public void BuyOnClick() => PayBuildPayManage.Instance.Pay(PayData.MonthCardIndex, PayCallBack);

    public void CloseOnClick() => MainSceneUIControl.Instance?.Hide(PanelType.IosMonthCardPanel);

    /// <summary>
    /// Any result but Success leaves the panel open, so the player can try again. The manager
    /// enters a paid purchase in the ledger before it calls this.
    /// </summary>
    public void PayCallBack(string result)
    {
        if (result != PayBuildPayManage.Success)
            return;
        CloseOnClick();
        ProductDelivery.Deliver(PayData.MonthCardIndex, Checkout.Offer);
    }

    public void DailyCheck()
    {
        // Without a card the server is not asked for the time. The day comes from its reply, not
        // from this machine's clock.
        if (PlayerData.Instance.playerData.ShopGiftData.IsBuyMonthCard)
            UserInfoNetClient.Instance?.GetCurTime(now => MonthCard.MailDueRewards(GetStandDay(now)));
    }
}
