namespace Brakk.Game;

/// <summary>
/// Every real-money purchase passes through here. The manager enters each payment in the <see cref="PaymentLedger"/> and
/// reports it; the goods come from <see cref="ProductDelivery"/>, called by the screen that waits or else by the lobby.
/// </summary>
public sealed partial class PayBuildPayManage : Component
{
    public const string Success = "Success", Fail = "Fail";

    private const float FreeBuySeconds = 1.5f;

    /// <summary>The price point of the pending purchase; 0 when there is none.</summary>
    public int payIndex;

    /// <summary>The product of the pending purchase; empty when there is none.</summary>
    public string payingName = "";

    /// <summary>The payment channel that sale reports name.</summary>
    public string curPayType = "fourNet";

    private PayCallBack? payCallBack;
    private bool hasHost;

    /// <summary>Is told <see cref="Success"/> or any other text. On success it delivers the product.</summary>
    public delegate void PayCallBack(string result);

    public static PayBuildPayManage Instance => Current<PayBuildPayManage>.Value ?? Create();

    /// <summary>From the start of a purchase until its result. A login leaves the busy overlay up meanwhile.</summary>
    public static bool IsPurchasePending => Current<PayBuildPayManage>.Value is { payIndex: not 0 };

    private static PaymentLedger Ledger => PaymentLedger.Instance;

    public void JustInit()
    {
        if (!BuildSetting.Instance.IsFreeBuy)
            AndroidInit();
    }

    public void AndroidInit() => hasHost = HostCall.Try("JustInit");

    public bool HasPayCallBackAction() => payCallBack is not null;

    /// <summary>Starts a purchase. One that is still pending is replaced, and its receiver never called.</summary>
    public void Pay(int PayIndex, PayCallBack? paycallback)
    {
        PayData prices = PayData.Instance;
        int code = prices.GetPayCode(PayIndex);
        (payCallBack, payIndex, payingName) = (paycallback, PayIndex, prices.GetDesc(PayIndex));
        Log.Info($"Pay {code} {payingName}");
        SendAnalytics(EventType.Pay, PayIndex);
        WaitPanel.Instance?.Show();
        if (BuildSetting.Instance.IsFreeBuy)
            StartFreeBuy();
        else if (AndroidSDKManage.Instance is { } bridge)
            bridge.Pay(code, payingName, Price.Plain(prices.GetCost(PayIndex)), payingName);
        else
            CallBack(Fail);
    }

    /// <summary>No store restores purchases, so only the free-buy setting ever answers this.</summary>
    public void Restore(int PayIndex, PayCallBack? paycallback)
    {
        payCallBack = paycallback;
        if (BuildSetting.Instance.IsFreeBuy)
            StartFreeBuy();
    }

    /// <summary>The result of the pending purchase.</summary>
    public void CallBack(string result) => Resolve(result, orderId: null);

    /// <summary>An order that the server reports as paid: the pending purchase, or one for the lobby to deliver.</summary>
    public void FinishOrderByName(string productName, string? orderId = null)
    {
        if (productName == payingName && HasPayCallBackAction())
        {
            Resolve(Success, orderId);
            return;
        }
        Ledger.Enqueue(productName, orderId);
        if (PayData.Instance.GetIdByDesc(productName) is > 0 and var paidIndex)
            ReportSale(paidIndex);
        StartRecovery();
    }

    protected override void OnCreate()
    {
        Current<PayBuildPayManage>.Value = this;
        Owner.KeepAcrossScenes();
    }

    private static PayBuildPayManage Create()
    {
        PayBuildPayManage manager = Scenes.Add(new PayBuildPayManage().Named("PayManage"));
        manager.JustInit();
        return manager;
    }

    private static void SendAnalytics(EventType type, int index) => CollectInfoEvent.SendEvent(
        type, "购买价格", Price.Plain(PayData.Instance.GetCost(index)), "扣费点名称", PayData.Instance.GetDesc(index));

    private void StartFreeBuy()
    {
        if (!IsCallPending(nameof(EndFreeBuy)))
            CallLater(EndFreeBuy, FreeBuySeconds);
    }

    private void EndFreeBuy() => CallBack(Success);

    private void Resolve(string result, string? orderId)
    {
        Log.Info("Pay CallBack " + result);
        (PayCallBack? receiver, int index, string name) = (payCallBack, payIndex, payingName);
        (payCallBack, payIndex, payingName) = (null, 0, "");
        if (index == 0)
        {
            receiver?.Invoke(result);
            return;
        }

        bool isPaid = result == Success;
        if (isPaid)
            Ledger.Mark(name, orderId);
        WaitPanel.Instance?.TakeDown();
        Guard.Run(() => receiver?.Invoke(result));
        if (isPaid)
            CloseSale(index);
        else
            CloseFailure(index);
    }

    private void CloseSale(int index)
    {
        ReportSale(index);
        if (hasHost)
            HostCall.Try("PayEvent", PayData.Instance.GetCost(index), 1f, 1);
        StartRecovery();
    }

    private static void CloseFailure(int index)
    {
        SendAnalytics(EventType.Pay_Fail, index);
        PlayerData.Instance.SaveData();
        PlayerDataNetClient.Instance.SetPlayerInfo();
    }

    private void ReportSale(int index)
    {
        float cost = PayData.Instance.GetCost(index);
        PlayerData.Instance.playerData.WebActivityData.useMoney += cost;
        SendAnalytics(EventType.Pay_Success, index);
        EventNetClient.Instance.SendShopEvent(index, cost, PayData.Instance.GetDesc(index), curPayType);
    }
}
