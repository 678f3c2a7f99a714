/*
 * Builds the shop's pages and turns them by mark or swipe. Init hooks the scroll area and calls
 * LoadTransform, which adds the pages, each at a place set by its kind, then sets the scroll
 * length and spreads the marks. A tap on a mark and a released swipe both end in
 * SetContentPosition, which glides to the page and lights its mark. Places become scroll values
 * through partCount, so the pages must be added before the first turn.
 */
namespace Brakk.Game;

/// <summary>The shop tab: pages side by side, built once for each lobby.</summary>
public sealed class ShopPanel : BasePanel
{
    public const float partwidth = Screen.Width;
    public const int MarksWidth = 800;

    private const string TurnId = "ShopPanelOnRelease";
    private const float TurnSeconds = 0.2f, SwipeBias = 0.4f, HighestPlainPrice = 30;
    private const int BenefitPage = 1, GiftPage = 2, ChestPage = 3, GoldPage = 4, SkillPage = 5, GemPage = 6;

    public readonly List<ShopItemPart> itemPartList = [];

    /// <summary>The page marks, one for each kind of page.</summary>
    public readonly List<Sprite> tipsSprite = [];

    public required ScrollArea scrollArea;

    /// <summary>
    /// reducePosIndex is how far the later pages move up: 2 on iOS, which has no benefit and gift
    /// pages, else 0. So chests stand at 3, or at 3 - 2 = 1. lastPage is the farthest place in use;
    /// it passes partCount - 1 when a page before it is missing.
    /// </summary>
    private int partCount, reducePosIndex, lastPage;
    private float lastValue, ondownValue;

    public static ShopPanel? Instance => Current<ShopPanel>.Value;

    public ShopItemPart? shopGiftItemPart { get; private set; }

    private static bool IsIos => BuildSetting.Instance.PayCodeVersion == PayCodeVersionEnum.IOS;

    private static ShopData Shop => ShopData.Instance;

    public override void Init()
    {
        Current<ShopPanel>.Value = this;
        base.Init();
        // Removing first keeps a repeated Init from hooking the same handler twice.
        scrollArea.Pressed -= OnDown;
        scrollArea.Pressed += OnDown;
        scrollArea.Released -= OnRelease;
        scrollArea.Released += OnRelease;
        LoadTransform();
    }

    public override void Show()
    {
        base.Show();
        GuideEvent.Instance.ShopGiftGuideCheck();
    }

    public void FreeGiftOnClick() => SetContentPosition(0);

    public void BenefitOnClick() => SetContentPosition(BenefitPage);

    public void GiftOnClick() => SetContentPosition(GiftPage);

    public void ChestOnClick() => SetContentPosition(ChestPage - reducePosIndex);

    public void GoldOnClick() => SetContentPosition(GoldPage - reducePosIndex);

    public void SkillOnClick() => SetContentPosition(SkillPage - reducePosIndex);

    public void GemOnClick() => SetContentPosition(GemPage - reducePosIndex);

    /// <summary>Claims the tutorial's free gift.</summary>
    public void GetFreeGiftItem() => shopGiftItemPart?.GetFreeGiftItem();

    public List<DateTime> GetGiftFinishTimeList() => shopGiftItemPart?.GetFinishiDateTime() ?? [];

    /// <summary>Pages keep their places when one is missing, so the last may lie beyond the scroll value 1.</summary>
    public void SetContentPosition(int page)
    {
        if (page < 0 || page > partCount)
            return;
        // Value 1 is the last of partCount pages in a row: with seven pages, page 3 gives 3 / 6 =
        // 0.5. Math.Max keeps a single page from dividing by zero.
        float value = (float)page / Math.Max(partCount - 1, 1);
        this.TweenFloat(scrollArea.Value, value, TurnSeconds, now => scrollArea.Value = now).Replacing(TurnId);
        // The glide above runs even for the page already chosen, so that a short drag springs
        // back; the sound and the marks are for a change of page.
        if (value == lastValue)
            return;
        lastValue = value;
        AudioManager.Instance.PlaySound(SoundName.menu_chain);
        // On iOS marks 3 to 6 answer to pages 1 to 4; marks 1 and 2 may light too, but are hidden
        // there.
        for (int i = 0; i < tipsSprite.Count; i++)
            tipsSprite[i].Name = page == (i > reducePosIndex ? i - reducePosIndex : i) ? "shop_select_light" : "shop_select_back";
    }

    /// <summary>
    /// Goods sold for money at more than 30 are listed only with Is30PayVisiable; goods paid for
    /// otherwise are listed at any price.
    /// </summary>
    private static bool IsListed(int id) =>
        BuildSetting.Instance.Is30PayVisiable || Shop.GetPrice(id) <= HighestPlainPrice || Shop.GetCostType(id) != Price.InMoney;

    private static void Glitter(ShopItemPart page, string effect) =>
        UiPSManager.Instance?.PlayPS(new UiPSParam(effect, page.Owner, Vector3.Zero, -1));

    private void OnDown(ScrollArea area)
    {
        // Stops a running glide, which would otherwise pull against the finger.
        Tweens.Kill(TurnId);
        ondownValue = area.Value;
    }

    private void OnRelease(ScrollArea area)
    {
        // The bias makes little more than a tenth of a page enough to turn: from page 2, a drag to
        // 2.2 gives 2.6 and rounds to 3, one back to 1.8 gives 1.4 and rounds to 1. An unmoved
        // touch gives 2.4 and stays.
        float page = area.Value * (partCount - 1) + (area.Value < ondownValue ? -SwipeBias : SwipeBias);
        SetContentPosition(Math.Clamp((int)MathF.Round(page), 0, Math.Min(lastPage, partCount)));
    }

    private void LoadTransform()
    {
        // Must be set before pages are added, since their places depend on it.
        reducePosIndex = IsIos ? GiftPage : 0;
        if (PlayerData.Instance.GetShopGiftItemData() is { } slots)
        {
            shopGiftItemPart = AddPage("ShopGiftItemPart", 0, "Shop_PageFree");
            shopGiftItemPart.Init(slots);
        }
        if (GameLevelUnlockData.Instance.GetUnlockChest(PlayerData.Instance.GameLevel) is { } chests)
            AddPage(nameof(ShopItemPart), ChestPage - reducePosIndex, "Shop_PageChest").Init(chests);
        foreach (IGrouping<string, int> kind in Enumerable.Range(1, Shop.GetDataRow()).GroupBy(Shop.GetGetType))
        {
            if (!IsIos || kind.Key is not (GoodsKind.Benefit or GoodsKind.Gift))
                AddCataloguePage(kind.Key, [.. kind.Where(IsListed)]);
        }
        scrollArea.ContentLength = partCount * partwidth;
        SpreadMarks();
    }

    private void AddCataloguePage(string kind, List<int> ids)
    {
        (int place, string? title) = kind switch
        {
            GoodsKind.Benefit => (BenefitPage, "Shop_PageBenefit"),
            GoodsKind.Gift => (GiftPage, "Shop_PageGift"),
            GoodsKind.Gold => (GoldPage - reducePosIndex, "Shop_PageGold"),
            GoodsKind.Skill => (SkillPage - reducePosIndex, "Shop_PageSkill"),
            GoodsKind.Gem => (GemPage - reducePosIndex, "Shop_PageGem"),
            _ => (0, null),
        };
        ShopItemPart page = AddPage(nameof(ShopItemPart), place, title);
        page.Init(ids);
        itemPartList.Add(page);
        if (kind == GoodsKind.Gold)
            Glitter(page, "UI_jinbi_shan01");
        else if (kind == GoodsKind.Gem)
            Glitter(page, "UI_zuanshi_shan01");
    }

    private ShopItemPart AddPage(string template, int place, string? titleKey)
    {
        var page = ResourcesManager.Instance.LoadUIItem(template)!.Require<ShopItemPart>();
        scrollArea.Content.Attach(page).At(place * partwidth, 0);
        if (titleKey is not null)
            page.Owner.Attach(ShopPanelTemplate.PageTitle(titleKey));
        partCount++;
        lastPage = Math.Max(lastPage, place);
        return page;
    }

    private void SpreadMarks()
    {
        List<SceneObject> marks = [.. tipsSprite.Select(sprite => sprite.Owner.GetAbove<Button>()!.Owner)];
        marks[BenefitPage].Active = marks[GiftPage].Active = !IsIos;
        // Hidden marks leave only this local list; tipsSprite keeps them, as SetContentPosition
        // works by its indexes. The step below is a whole number: 800 / 7 = 114, or 800 / 5 = 160
        // on iOS.
        marks.RemoveAll(mark => !mark.Active);
        for (int i = 1; i < marks.Count; i++)
            marks[i].X = marks[0].X + i * (MarksWidth / marks.Count);
    }
}
