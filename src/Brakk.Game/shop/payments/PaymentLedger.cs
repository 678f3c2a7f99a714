namespace Brakk.Game;

/// <summary>
/// The payments whose goods the server does not hold yet. A payment is written to the key-value store before anything is
/// credited, and struck out when a whole-profile save with its goods has been confirmed. In between it is owed, unless it has
/// been credited to the very profile now in memory: a login that replaces the profile makes it owed again, unless the profile
/// that the server sends carries the payment's key, which goes up with its goods: then the server has them, and the payment is
/// struck out.
/// </summary>
public sealed class PaymentLedger : SingletonBase<PaymentLedger>
{
    /// <summary>The product of the purchase that a screen has just made.</summary>
    public const string MarkKey = "PayCallbackProductName";

    /// <summary>All other products, oldest first.</summary>
    public const string QueueKey = "payingProductNameList";

    /// <summary>The server's orders that have been entered here and that it may still list as unfinished.</summary>
    public const string OrdersKey = "creditedOrderIdList";

    /// <summary>The key of each payment entered, as "product=key", oldest first.</summary>
    public const string KeysKey = "payingProductKeyList";

    /// <summary>Counts the payments entered without an order of the server's, so that each has a key of its own.</summary>
    private const string SerialKey = "payingProductSerial";

    /// <summary>So many keys of the latest payments credited are kept in the profile, far more than are ever owed at once.</summary>
    private const int KeptDeliveries = 20;

    private const char Separator = '|', KeyMark = '=';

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

    /// <summary>
    /// Notes that a payment of the product has been credited to the profile in memory, and writes the payment's key into the
    /// profile, so that the save which carries the goods carries the key too.
    /// </summary>
    public void NoteCredited(string productName, Action? onStored)
    {
        PlayerDataParam profile = PlayerData.Instance.playerData;
        List<string> delivered = profile.ShopGiftData.deliveredPaymentKeys ??= [];
        string? key = Keys().Where(entry => entry.Product == productName).Select(entry => entry.Key)
            .Except(InFlight.Select(credit => credit.Key).OfType<string>())
            .FirstOrDefault(key => !delivered.Contains(key));
        if (key != null)
        {
            delivered.Add(key);
            delivered.RemoveRange(0, Math.Max(0, delivered.Count - KeptDeliveries));
        }

        credits.Add(new Credit(productName, key, profile, onStored));
    }

    /// <summary>
    /// Strikes out the payments whose keys the profile that the server has just sent carries: their goods are stored, though
    /// the reply to their save never came.
    /// </summary>
    public void SettleDelivered(PlayerDataParam stored)
    {
        List<string> delivered = stored.ShopGiftData.deliveredPaymentKeys ?? [];
        foreach ((string product, string key) in Keys().Where(entry => delivered.Contains(entry.Key)))
        {
            Log.Info($"The server holds the goods of {product} already");
            StrikeOut(product, key);
            ProductDelivery.AfterStored(product, stored);
        }
    }

    /// <summary>Strikes out the one entry of a credit that the server has stored.</summary>
    public void Confirm(Credit credit)
    {
        // If a login replaced the profile meanwhile, the next save would overwrite the stored goods: they stay owed.
        if (!credits.Remove(credit) || credit.Profile != PlayerData.Instance.playerData)
            return;
        StrikeOut(credit.ProductName, credit.Key);
        credit.OnStored?.Invoke();
    }

    public bool KnowsOrder(string orderId) => finishedOrders.Contains(orderId) || Read(OrdersKey).Contains(orderId);

    /// <summary>The server has finished the order and will not list it again.</summary>
    public void CloseOrder(string orderId)
    {
        if (Remove(OrdersKey, orderId))
            finishedOrders.Add(orderId);
    }

    private static void StrikeOut(string productName, string? key)
    {
        if (Read(MarkKey).Contains(productName))
            Store.RemoveKey(MarkKey);
        else if (Remove(QueueKey, productName))
            Log.Info("End CheckUnfinishPayOrder:" + Store.GetString(QueueKey, ""));
        if (key != null)
            Remove(KeysKey, productName + KeyMark + key);
    }

    /// <summary>A payment's key names its order, or else the moment and the count of payments on this machine.</summary>
    private static void Enter(string key, string productName, string? orderId)
    {
        int serial = Store.GetInt(SerialKey, 0) + 1;
        string paymentKey = string.IsNullOrEmpty(orderId) ? $"paid:{Clock.UnixSeconds}:{serial}" : "order:" + orderId;
        (string, string)[] entries =
        [
            Appended(key, productName), Appended(KeysKey, productName + KeyMark + paymentKey), (SerialKey, $"{serial}"),
        ];
        Store.SetStrings(string.IsNullOrEmpty(orderId) ? entries : [.. entries, Appended(OrdersKey, orderId)]);
    }

    private static IEnumerable<(string Product, string Key)> Keys() => Read(KeysKey)
        .Select(entry => entry.LastIndexOf(KeyMark) is var mark and > 0 ? (entry[..mark], entry[(mark + 1)..]) : ("", ""))
        .Where(entry => entry.Item2.Length > 0);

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
    /// <param name="key">The payment's key, which the profile carries; null for a payment entered by an earlier build.</param>
    public sealed class Credit(string productName, string? key, PlayerDataParam profile, Action? onStored)
    {
        public string ProductName => productName;

        public string? Key => key;

        public PlayerDataParam Profile => profile;

        public Action? OnStored => onStored;
    }
}
