/*
 * Keeps orders per account in the database: Add inserts a row, Unfinished lists those still open,
 * and Finish marks a row rather than deleting it, so finishing the same order again still finds
 * it.
 */
namespace Brakk.Server;

internal sealed class OrderStore(Database database)
{
    /// <summary>
    /// The id is made here, and Finish needs it together with the same account.
    /// </summary>
    public Order Add(string account, string productName, bool isPaid)
    {
        var order = new Order(Ids.New(), productName, isPaid);
        database.Execute(
            "INSERT INTO orders (id, account, product, paid) VALUES ($1, $2, $3, $4)", order.Id, account, productName, isPaid);
        return order;
    }

    /// <summary>
    /// Paid and unpaid orders both come back, sorted by a column that Add leaves to the database.
    /// </summary>
    public List<Order> Unfinished(string account) => database.Query(
        "SELECT id, product, paid FROM orders WHERE account = $1 AND NOT finished ORDER BY number",
        row => new Order(row.GetString(0), row.GetString(1), row.GetBoolean(2)),
        account);

    /// <returns>False when the account never had such an order.</returns>
    public bool Finish(string account, string id) =>
        database.Execute("UPDATE orders SET finished = 1 WHERE account = $1 AND id = $2", account, id) > 0;
}
