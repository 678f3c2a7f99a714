/*
 * Holds one order's values and gives their JSON form, where payment becomes the string "1" or "0".
 */
namespace Brakk.Server;

public sealed record Order(string Id, string ProductName, bool IsPaid)
{
    internal JsonObject ToJson() => new()
    {
        ["order_id"] = Id,
        ["product_name"] = ProductName,
        ["pay_status"] = IsPaid ? "1" : "0",
    };
}
