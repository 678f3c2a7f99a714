namespace Brakk.Game;

// The page of free gifts. It reads the slots from the profile anew at each refresh, since a login replaces them.
public sealed partial class ShopItemPart
{
    private const int MostGifts = 3, TutorialGiftIndex = 4;

    public readonly List<ShopGiftItem> shopGiftItemList = [];

    /// <summary>The slots that are ready. The shop's tab bears a mark while there are any.</summary>
    public int CanGetGiftCount
    {
        get;
        set
        {
            field = value;
            FrameTabItemArea.Instance?.SetShopNotState(value > 0);
        }
    }

    private static List<ShopGiftJsonDataItemParam> Slots => PlayerData.Instance.GetShopGiftItemData() ?? [];

    public void Init(List<ShopGiftJsonDataItemParam> slots)
    {
        CanGetGiftCount = 0;
        SizeShelf(Math.Min(slots.Count, MostGifts));
        Scenes.Add(new ResumeWatch { Resumed = Refresh });
        ProfileReload.Subscribe(this, Refresh);
        Refresh();
    }

    public void GetServerTime(Action? callback) => UserInfoNetClient.Instance?.GetTimeStamp(now =>
    {
        // Only a first time starts the slots that have not started, and a reloaded profile may hold such slots again.
        if (Slots.Exists(slot => slot.StartTimeStamp <= 0))
            PlayerData.Instance.ShopGiftServerNowTimeStamp = 0;
        PlayerData.Instance.ShopGiftServerNowTimeStamp = now;
        if (IsAlive)
            callback?.Invoke();
    });

    /// <summary>Gives each slot a card, the first one the rightmost, at the server time last seen.</summary>
    public void InitGiftItem()
    {
        PlayerData.Instance.CheckShopGiftItemData();
        List<ShopGiftJsonDataItemParam> slots = Slots;
        if (shopGiftItemList.Count != slots.Count)
        {
            shopGiftItemList.ForEach(item => item.Owner.Destroy());
            shopGiftItemList.Clear();
            shopGiftItemList.AddRange(slots.Select((_, i) => Place<ShopGiftItem>(i, slots.Count)));
        }
        for (int i = 0; i < slots.Count; i++)
            shopGiftItemList[i].Init(slots[i], this);
    }

    public void GetFreeGiftItem() => shopGiftItemList.Find(item => item.dataParam.GiftIndex == TutorialGiftIndex)?.GetOnClick();

    public List<DateTime> GetFinishiDateTime() => shopGiftItemList.ConvertAll(item => item.itemFinishTime);

    internal void CountReadyGifts() => CanGetGiftCount = shopGiftItemList.Count(item => item.IsReady);

    private void Refresh() => GetServerTime(InitGiftItem);
}
