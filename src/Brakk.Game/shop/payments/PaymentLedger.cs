namespace Brakk.Game;

/// <summary>
/// The payments whose goods the server does not hold yet. A payment is written to the key-value store before anything is
/// credited, and struck out when a whole-profile save with its goods has been confirmed. In between it is owed, unless it has
/// been credited to the very profile now in memory: a login that replaces the profile makes it owed again.
/// </summary>
public sealed class PaymentLedger : SingletonBase<PaymentLedger>
{
    /// <summary>The product of the purchase that a screen has just made.</summary>
    public const string MarkKey = "PayCallbackProductName";

    /// <summary>All other products, oldest first.</summary>
    public const string QueueKey = "payingProductNameList";

    /// <summary>The server's orders that have been entered here and that it may still list as unfinished.</summary>
    public const string OrdersKey = "creditedOrderIdList";

    private const char Separator = '|';

    private readonly List<Credit> credits = [];
    private readonly HashSet<string> finishedOrders = [];

    public bool IsEmpty => Read(MarkKey).Count + Read(QueueKey).Count == 0;

    /// <summary>What has been credited to the current profile and awaits the server's confirmation.</summary>
    public List<Credit> InFlight => [.. credits.Where(credit => credit.Profile == PlayerData.Instance.playerData)];

    /// <summary>The marked product, unless it is in flight.</summary>
    public string? OwedMark => Read(MarkKey).Except(InFlight.Select(credit => credit.ProductName)).FirstOrDefault();

    /// <summary>The oldest queued product that is not in flight.</summary>
    public string? OwedInQueue
    {
        get
        {
            (List<string> mark, List<string> queue) = (Read(MarkKey), Read(QueueKey));
            foreach (Credit credit in InFlight)
            {
                if (!mark.Remove(credit.ProductName))
                    queue.Remove(credit.ProductName);
            }
            return queue.FirstOrDefault();
        }
    }

    private static KeyValueToolData Store => KeyValueToolData.Instance;

    /// <summary>Enters a screen's purchase. It joins the queue while an earlier one still holds the mark.</summary>
    public void Mark(string productName, string? orderId) =>
        Enter(Read(MarkKey).Count == 0 ? MarkKey : QueueKey, productName, orderId);

    public void Enqueue(string productName, string? orderId)
    {
        Enter(QueueKey, productName, orderId);
        Log.Info("payingProductNameList:" + Store.GetString(QueueKey, ""));
    }

    public void NoteCredited(string productName, Action? onStored) =>
        credits.Add(new Credit(productName, PlayerData.Instance.playerData, onStored));

    /// <summary>Strikes out the one entry of a credit that the server has stored.</summary>
    public void Confirm(Credit credit)
    {
        // If a login replaced the profile meanwhile, the next save would overwrite the stored goods: they stay owed.
        if (!credits.Remove(credit) || credit.Profile != PlayerData.Instance.playerData)
            return;
        if (Read(MarkKey).Contains(credit.ProductName))
            Store.RemoveKey(MarkKey);
        else if (Remove(QueueKey, credit.ProductName))
            Log.Info("End CheckUnfinishPayOrder:" + Store.GetString(QueueKey, ""));
        credit.OnStored?.Invoke();
    }

    public bool KnowsOrder(string orderId) => finishedOrders.Contains(orderId) || Read(OrdersKey).Contains(orderId);

    /// <summary>The server has finished the order and will not list it again.</summary>
    public void CloseOrder(string orderId)
    {
        if (Remove(OrdersKey, orderId))
            finishedOrders.Add(orderId);
    }

    private static void Enter(string key, string productName, string? orderId)
    {
        if (string.IsNullOrEmpty(orderId))
            Store.SetStrings(Appended(key, productName));
        else
            Store.SetStrings(Appended(key, productName), Appended(OrdersKey, orderId));
    }

    private static (string, string) Appended(string key, string item) => (key, string.Join(Separator, Read(key).Append(item)));

    private static bool Remove(string key, string item)
    {
        List<string> items = Read(key);
        if (!items.Remove(item))
            return false;
        Store.SetString(key, string.Join(Separator, items));
        return true;
    }

    private static List<string> Read(string key) =>
        [.. Store.GetString(key, "").Split(Separator, StringSplitOptions.RemoveEmptyEntries)];

    /// <summary>One crediting of a product. Two of the same product are two credits.</summary>
    public sealed class Credit(string productName, PlayerDataParam profile, Action? onStored)
    {
        public string ProductName => productName;

        public PlayerDataParam Profile => profile;

        public Action? OnStored => onStored;
    }
}
