using System.Text.Json.Nodes;

namespace Brakk.Game;

// Hands a purchase to the host, and completes the orders that the game server reports.
public sealed partial class AndroidSDKManage
{
    private const string PaidStatus = "1";

    private JsonObject mProductionInfo = [];

    public void Pay(int id, string name, string price, string des)
    {
        Log.Info($"SDK pay {id} {name} {price} {des}");
        PlayerData player = PlayerData.Instance;
        mProductionInfo = new JsonObject
        {
            ["Product_Id"] = $"{id}",
            ["Product_Name"] = name,
            ["Product_Price"] = price,
            ["Product_Count"] = "1",
            ["Product_Desc"] = des,
            ["Coin_Name"] = "Gem",
            ["Coin_Rate"] = "10",
            ["Role_Id"] = player.userIdInServer,
            ["Role_Name"] = player.NickName,
            ["Role_Grade"] = $"{player.GameLevel}",
            ["Role_Balance"] = $"{player.Gem}",
            ["Vip_Level"] = "1",
            ["Party_Name"] = player.NickName,
            ["Server_Id"] = "999",
            ["Server_Name"] = "korvanBrakk",
            ["EXT"] = "pay",
        };
        GoToPay();
    }

    public void GoToPay()
    {
        HostCall.Try(reason => $"{reason}\n{Environment.StackTrace}", "SetPayInfo", mProductionInfo.ToText());
        if (!HostCall.Try("Pay", mProductionInfo.Number<int>("Product_Id"), Owner.Name, nameof(CallBack)))
            CallBack(PayBuildPayManage.Fail);
    }

    /// <summary>The host's message with the result of a purchase.</summary>
    public void CallBack(string result)
    {
        if (isUseSDKPayCallback || result != PayBuildPayManage.Success)
            PayBuildPayManage.Instance.CallBack(result);
        else
            Log.Info("do not use isUseSDKPayCallback");
    }

    /// <summary>The host's message that chooses where a success comes from.</summary>
    public void SetIsUserSDKPayCallback(string text) =>
        PlatformSetting.Switch("SetIsUserSDKPayCallback:", text, ref isUseSDKPayCallback);

    /// <summary>The host's message with an order, which counts as pushed by the server.</summary>
    public void SimulateNetWorkCallBack(string text)
    {
        Log.Info("SimulateNetWorkCallBack");
        if (Json.Parse(text) is JsonObject order)
            OnPayCallBack(order);
    }

    public void InitServerEvent() => NetworkClient.Instance.protocolClient?.On("OnPayCallBack", OnPayCallBack);

    /// <summary>Takes up what an earlier run or connection left undone: the server's open orders and the ledger.</summary>
    public void CheckUnfinishPayOrder()
    {
        Requests.Ask("order.orderHandler.getUnfinishOrder", [], reply => Requests.Logged(reply), OnUnfinishedOrders);
        if (!PaymentLedger.Instance.IsEmpty)
            PayBuildPayManage.Instance.StartRecovery();
    }

    /// <summary>Tells the server that the order is done with, once it has stored the profile.</summary>
    public void FinishPay(JsonObject order)
    {
        Log.Info("FinishPay");
        string orderId = $"{order["order_id"]}";
        PlayerDataNetClient.Instance.SaveAllPlayerDataToNet(() => Requests.Send(
            "order.orderHandler.finishPay",
            new() { ["order_id"] = orderId },
            reply =>
            {
                if (Requests.Logged(reply, "FinishPay end:").IsSuccess())
                    Loom.QueueOnMainThread(() => PaymentLedger.Instance.CloseOrder(orderId));
            }));
    }

    /// <summary>Enters a paid order, unless that has been done before.</summary>
    /// <returns>Whether the order is paid.</returns>
    private static bool Accept(JsonObject order)
    {
        bool isPaid = $"{order["pay_status"]}" == PaidStatus;
        string orderId = $"{order["order_id"]}";
        Log.Info(isPaid ? "pay success order" : "pay fail order");
        if (isPaid && !PaymentLedger.Instance.KnowsOrder(orderId))
            PayBuildPayManage.Instance.FinishOrderByName($"{order["product_name"]}", orderId);
        return isPaid;
    }

    private void OnPayCallBack(JsonObject order)
    {
        Log.Info("OnPayCallBack :" + order.ToText());
        Loom.QueueOnMainThread(() =>
        {
            // Failing the purchase of another product would leave its payment with nothing pending to receive it.
            string product = $"{order["product_name"]}";
            if (!Accept(order) && (product.Length == 0 || product == PayBuildPayManage.Instance.payingName))
                PayBuildPayManage.Instance.CallBack(PayBuildPayManage.Fail);
            FinishPay(order);
        });
    }

    private void OnUnfinishedOrders(JsonObject reply)
    {
        JsonArray orders = reply["order"] as JsonArray ?? [];
        Log.Info(" unfinish pay order count " + orders.Count);
        if (orders.Count == 0)
            Log.Info("order array is empty");
        foreach (JsonNode? element in orders.Reverse())
        {
            if ((element as JsonObject)?["info"] is not JsonObject order)
                return;
            Log.Info("unfinish order :" + order.ToText());
            Accept(order);
            FinishPay(order);
        }
    }
}
