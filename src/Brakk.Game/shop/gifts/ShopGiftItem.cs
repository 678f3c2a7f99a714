namespace Brakk.Game;

/// <summary>One free-gift slot. It counts down from the server's time, and gives its gift once.</summary>
public sealed class ShopGiftItem : Component
{
    private const int RowsPerKind = 100, SecondsPerHour = 3600;
    private const float EffectSeconds = 1;

    public required Card card;
    public required Label getCountText;
    public required Label chestText;
    public required Label timeContText;
    public required Sprite getTypeSprite;
    public required Sprite getTypeLittleSprite;
    public required SceneObject getShopTypeGO;
    public required SceneObject timeCountGO;
    public required SceneObject GetBtnGO;

    private ShopItemPart? shopItemPart;

    /// <summary>The server's time as this card has counted it.</summary>
    private long now;

    public ShopGiftJsonDataItemParam dataParam { get; private set; } = new();

    public DateTime itemFinishTime => Util.TimeStamp2DateTime(FinishStamp);

    public bool IsReady { get; private set; }

    private static ShopGiftData Gifts => ShopGiftData.Instance;

    private Label titleText => card.Heading;

    private string Kind => Gifts.GetGetType(dataParam.GiftIndex);

    private long FinishStamp => dataParam.StartTimeStamp + Gifts.GetHourCD(dataParam.GiftIndex) * SecondsPerHour;

    public void Init(ShopGiftJsonDataItemParam data, ShopItemPart itempart)
    {
        (dataParam, shopItemPart, now) = (data, itempart, PlayerData.Instance.ShopGiftServerNowTimeStamp);
        Dress();
        CancelCalls(nameof(CountDown));
        CallRepeating(CountDown, 1, 1);
        ShowState(now >= FinishStamp);
        itempart.CountReadyGifts();
    }

    /// <summary>A gift that falls due here can be claimed at once; the shop tab's mark follows at the next count.</summary>
    public void CountDown()
    {
        now++;
        ShowState(now >= FinishStamp);
    }

    public void GetOnClick()
    {
        if (!IsReady || PlayerData.Instance.GetShopGiftItemData()?.Contains(dataParam) != true)
            return;
        Report("getReward");

        // The save that holds the gift also holds the slot as spent, whether or not its replacement ever comes.
        dataParam.StartTimeStamp = now;
        ShowState(isReady: false);
        shopItemPart?.CountReadyGifts();
        Prize.Award([Draw()]);
        MissionCheckControl.Instance.Check(MissionCheckControl.MissionType.FreeGift, 1);
        PlayerData.Instance.RandomGetGift(dataParam, OnReplaced);
        UiPSManager.Instance?.PlayPS(new UiPSParam("UI_kapai_shengji01", Owner, Vector3.Zero, EffectSeconds));
    }

    // The language can change only while the shop is out of sight, and the time is written only where it is seen.
    protected override void OnEnable()
    {
        if (shopItemPart is null)
            return;
        Dress();
        ShowState(now >= FinishStamp);
    }

    private Prize Draw()
    {
        int count = Gifts.GetGetNum(dataParam.GiftIndex);
        return Kind switch
        {
            GoodsKind.Chest => Prize.Chest(Gifts.GetChestType(dataParam.GiftIndex)),
            GoodsKind.Skill => Prize.Rewards(
                new RewardStruct(PropertyTool.Instance.GetSkillIndexByGameLevel(PlayerData.Instance.GameLevel), count)),
            GoodsKind.Gem => Prize.Rewards(new RewardStruct(RewardType.Gem, count)),
            _ => Prize.Rewards(new RewardStruct(RewardType.Gold, count)),
        };
    }

    private void OnReplaced(ShopGiftJsonDataItemParam next)
    {
        dataParam = next;
        if (IsAlive && shopItemPart is not null)
            Init(next, shopItemPart);
        Report("pull");
        PlayerDataNetClient.Instance.SaveAllPlayerDataToNet();
    }

    private void Dress()
    {
        int index = dataParam.GiftIndex;
        bool isChest = Kind == GoodsKind.Chest;
        card.SetColour(ShopCardTemplates.ColourOf(Kind));
        titleText.Text = Gifts.GetTitle(index);
        getTypeSprite.Name = Gifts.GetSpriteName(index);
        getTypeLittleSprite.Name = Kind switch
        {
            GoodsKind.Gem => "icon_gem",
            GoodsKind.Skill => "skill_piece_any",
            _ => "icon_gold",
        };
        getCountText.Text = $"{Gifts.GetGetNum(index)}";
        getShopTypeGO.Active = !isChest;
        chestText.Text = isChest ? ChestData.Instance.GetChestName(Gifts.GetChestType(index)) : "";
    }

    private void ShowState(bool isReady)
    {
        IsReady = GetBtnGO.Active = isReady;
        timeCountGO.Active = !isReady;
        // A new text each second would be garbage in every other tab of the lobby.
        if (!isReady && timeContText.Owner.IsActiveInScene)
            timeContText.Text = Util.SecondsToTimeChineseDay((int)(FinishStamp - now));
    }

    private void Report(string state) => CollectInfoEvent.SendEventWithCount(
        EventType.Gift, $"{PlayerData.Instance.GameLevel + RowsPerKind * dataParam.GiftIndex}", "state", state);
}
