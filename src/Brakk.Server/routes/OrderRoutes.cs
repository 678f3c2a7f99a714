/*
 * Lists the caller's unfinished orders, each wrapped in an "info" member, and finishes one by its
 * id; when the store reports that it finished nothing, the caller gets a refusal and not a silent
 * success.
 */
namespace Brakk.Server;

internal sealed class OrderRoutes(OrderStore orders)
{
    public const string PaidPush = "OnPayCallBack";

    public void AddTo(Router router)
    {
        router.Add("order.orderHandler.getUnfinishOrder", request => new JsonObject
        {
            ["order"] = orders.Unfinished(request.AccountId)
                .Select(order => new JsonObject { ["info"] = order.ToJson() })
                .ToJsonArray(),
        });
        router.AddCommand("order.orderHandler.finishPay", request =>
        {
            if (!orders.Finish(request.AccountId, request.Id("order_id")))
                throw new RefusalException(ReplyCode.NotFound, "There is no such order.");
        });
    }
}
