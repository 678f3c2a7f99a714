namespace Brakk.Game;

/// <summary>The shop's free gift slots and one-time price points. Nothing here uploads.</summary>
public sealed partial class PlayerData
{
    private const int GiftSlotCount = 3;
    private const int HeadStartGiftIndex = 4;
    private const int HeadStartDays = 3;

    /// <summary>The server time last seen. The first one of a run starts the gift slots that have not started.</summary>
    public long ShopGiftServerNowTimeStamp
    {
        get;
        set
        {
            if (field <= 0)
                CheckGiftTime(value);

            field = value;
        }
    }

    public List<ShopGiftJsonDataItemParam>? GetShopGiftItemData() => playerData.ShopGiftData?.ShopGiftJsonData;

    /// <summary>Drops the slots beyond the third.</summary>
    public void CheckShopGiftItemData()
    {
        if (GetShopGiftItemData() is { Count: > GiftSlotCount } slots)
            slots.RemoveRange(GiftSlotCount, slots.Count - GiftSlotCount);
    }

    /// <summary>Replaces a claimed slot by a new random one once the server has given the time.</summary>
    public void RandomGetGift(ShopGiftJsonDataItemParam gift, Action<ShopGiftJsonDataItemParam>? callback) =>
        UserInfoNetClient.Instance?.GetTimeStamp(now =>
        {
            ShopGiftServerNowTimeStamp = now;
            var slots = playerData.ShopGiftData.ShopGiftJsonData ??= [];
            if (!slots.Remove(gift))
                Log.Info("Wrong Item");

            var next = new ShopGiftJsonDataItemParam
            {
                GiftIndex = Rng.Game.Range(1, ShopGiftData.Instance.GetTypeCount() + 1),
                StartTimeStamp = now,
            };
            slots.Add(next);
            callback?.Invoke(next);
            SaveData();
        });

    public void MarkAlreadBuyPayIndex(int payindex)
    {
        if (ShopRecord()?.AlreadyBuyPayIndexList is { } bought && !bought.Contains(payindex))
            bought.Add(payindex);
    }

    public bool CheckPayIndexIsAlreadBuy(int payindex) => ShopRecord()?.AlreadyBuyPayIndexList.Contains(payindex) == true;

    /// <summary>Asks the server's time and gives it to the week stamp and the gift slots, where they have none.</summary>
    public void GetServerTimeToRefreshState() => UserInfoNetClient.Instance?.GetTimeStamp(now =>
    {
        CheckThisWeekQuickGameData(now);
        ShopGiftServerNowTimeStamp = now;
    });

    private void CheckThisWeekQuickGameData(long timestamp)
    {
        if (Info.QuickGameThisWeedTimeStamp == 0)
            Info.QuickGameThisWeedTimeStamp = timestamp;
    }

    private void CheckGiftTime(long timestamp)
    {
        if (ShopRecord() is not { } shop)
            return;

        if (shop.ShopGiftJsonData is null)
        {
            Log.Error("ShopGiftData.ShopGiftJsonData is null");
            return;
        }

        long headStart = Util.DateTime2TimeStamp(Util.TimeStamp2DateTime(timestamp).AddDays(-HeadStartDays));
        foreach (var slot in shop.ShopGiftJsonData.Where(slot => slot.StartTimeStamp <= 0))
            slot.StartTimeStamp = slot.GiftIndex == HeadStartGiftIndex ? headStart : timestamp;

        SaveData();
    }

    private ShopGiftJsonDataParam? ShopRecord()
    {
        if (playerData.ShopGiftData is null)
            Log.Error("ShopGiftData is null");

        return playerData.ShopGiftData;
    }
}
